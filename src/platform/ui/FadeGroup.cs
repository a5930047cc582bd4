namespace Tessaroo.Platform;

/// <summary>Fades everything under its node, and gates its input.</summary>
public sealed class FadeGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>When false the pointer passes through, as if nothing were there.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>When false widgets still stop the pointer, but do nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>
    /// It lies over the whole view, as a scene change's fade does: while any of it shows, what is drawn before it is kept as
    /// one picture, painted again only where it changes.
    /// </summary>
    public bool IsCover { get; init; }

    /// <summary>For a cover over a scene that is being left: what lies beneath is shown as it was, however it moves on.</summary>
    public bool StillsBeneath { get; set; }
}
