namespace Tessaroo.Foundation;

/// <summary>Turns its node steadily, anticlockwise for a positive speed, also while the game is paused.</summary>
public sealed class Spinner(float degreesPerSecond) : Component
{
    protected override void OnFrame() => Node.LocalRotation = Rotations.Euler(0, 0, Time.Real * degreesPerSecond % 360);
}
