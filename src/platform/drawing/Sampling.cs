using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>How a picture drawn at another size than its own is sampled.</summary>
static class Sampling
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>From the picture's smaller sizes, for one drawn at well under its own.</summary>
    public static readonly SKSamplingOptions Shrunk = new(SKFilterMode.Linear, SKMipmapMode.Linear);
}
