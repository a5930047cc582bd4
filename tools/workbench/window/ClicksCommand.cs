/*
 * Shows a plain window for a set time and prints how many game steps saw a press. Each turn passes
 * the window's events to the engine's input, steps the game and then looks at the pointer, so a
 * press is counted in the turn that delivers it. Several presses within one step count as one.
 */
using System.Diagnostics;
using SkiaSharp;
using Tessaroo.Desktop;

namespace Tessaroo.Workbench;

/// <summary>Opens the real window and counts the presses that reach the engine, for a script that clicks from outside.</summary>
sealed class ClicksCommand : ICommand
{
    public string Name => "clicks";

    public string Usage => "[--seconds S]";

    public bool Run(Arguments arguments)
    {
        var seconds = arguments.Number("--seconds", 10);
        if (arguments.Rest().Count > 0 || seconds < 1)
            throw new UsageException("Give the seconds to listen, at least one, and no other words.");
        using var window = DrawingPath.Chosen.OpenWindow();
        using var game = GameDriver.Bare();
        var events = new InputEvents(game.Engine.Input, window);
        var presses = 0;
        for (var clock = Stopwatch.StartNew(); clock.Elapsed.TotalSeconds < seconds;)
        {
            window.PassEvents(events);
            game.Step();
            if (game.Engine.Input.Pointer.WasPressed)
                presses++;
            window.BeginFrame().Surface.Canvas.Clear(SKColors.MidnightBlue);
            window.EndFrame();
        }
        Console.WriteLine($"{presses} presses");
        return true;
    }
}
