namespace Tessaroo.Desktop;

/// <summary>What the window's OpenGL says of the chip that draws it.</summary>
static class Renderer
{
    /// <summary>Names under which drivers draw OpenGL on the processor, a costlier way than Skia's own.</summary>
    static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software", "basic render driver", "gdi generic"];

    public static bool IsSoftware(string name) =>
        SoftwareNames.Any(software => name.Contains(software, StringComparison.OrdinalIgnoreCase));
}
