namespace Tessaroo.Platform;

/// <summary>The mouse during this frame. Positions are canvas units from the middle of the view, Y up.</summary>
public sealed class Pointer
{
    public static Pointer Current => Engine.Current.Input.Pointer;

    public Vector2 Position { get; internal set; } = Canvas.Size;

    /// <summary>How far it moved in this frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 World => Position * Camera.Main.CanvasScale;

    public bool IsDown { get; internal set; }

    public bool WasPressed { get; internal set; }

    public bool WasReleased { get; internal set; }

    /// <summary>Whether the latest press began on a widget, which then owns it up to and including its release.</summary>
    public bool IsTakenByUi { get; internal set; }
}
