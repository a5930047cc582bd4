namespace Tessaroo.Platform;

/// <summary>What is left of the last picture that a game drew, when it draws the next.</summary>
public enum Retained
{
    /// <summary>Nothing, or nothing known: the whole picture is painted.</summary>
    Nothing,

    /// <summary>The screen shows it but the surface does not hold it: a picture is painted whole, and only if it changed.</summary>
    OnScreen,

    /// <summary>The surface holds it: only the pixels that change are painted.</summary>
    OnSurface,
}
