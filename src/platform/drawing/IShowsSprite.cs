namespace Tessaroo.Platform;

/// <summary>A drawable whose look is one sprite, which the game may change.</summary>
public interface IShowsSprite
{
    Sprite? Sprite { get; set; }
}
