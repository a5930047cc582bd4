namespace Tessaroo.Foundation;

/// <summary>Plays the pictures of a folder on the first sprite renderer of its tree, whenever it is shown.</summary>
/// <param name="Loop">The passes after the first; negative repeats for ever.</param>
public sealed class PlaySpriteSheet(string ResourcePath, float Duration, int Loop) : Component
{
    readonly Sprite[] sequences = Assets.Sheet(ResourcePath);

    protected override void OnEnabled()
    {
        if (sequences.Length == 0 || Node.FindInTree<SpriteRenderer>() is not { } spriteRenderer)
            return;
        spriteRenderer.DOKill();
        spriteRenderer.DOSpriteSheet(sequences).SetDuration(Duration).SetLoop(Loop).Play();
    }
}
