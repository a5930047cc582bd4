namespace Tessaroo.Platform;

/// <summary>
/// Paints the drawables under its node as one picture while none of them changes, so that repainting what lies over or
/// beside them costs a copy rather than every piece of them again, smoothed, turned and blended.
/// </summary>
public sealed class Composite : Component;
