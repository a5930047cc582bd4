namespace Tessaroo.Foundation;

/// <summary>The kind of level or match being started or played.</summary>
public enum GameMode
{
    CLASSIC,
    CHALLENGE,
    PVP,
}
