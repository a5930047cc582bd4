namespace Tessaroo.Platform;

/// <summary>Fades everything under its node, and gates its input.</summary>
public sealed class FadeGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>When false the pointer passes through, as if nothing were there.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>When false widgets still stop the pointer, but do nothing.</summary>
    public bool Interactable { get; set; } = true;
}
