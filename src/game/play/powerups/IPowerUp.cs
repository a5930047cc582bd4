namespace Tessaroo.Play;

/// <summary>What the tutorial needs to know of the power-ups.</summary>
public interface IPowerUp
{
    /// <summary>Whether this level is played with a power-up.</summary>
    bool IsUsed();
}
