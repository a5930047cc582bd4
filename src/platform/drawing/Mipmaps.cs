using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>
/// Sends pictures to a graphics chip with their smaller sizes, made on the CPU as they go. A picture sent whole has them
/// made by the driver in the frame that first shrinks it, which in software takes a millisecond or more each.
/// </summary>
sealed class Mipmaps(GRRecordingContext chip) : IDisposable
{
    // Drawing a picture shrunk is what makes the chip keep it with its smaller sizes, for every later draw too.
    readonly SKSurface target = SKSurface.Create(chip, false, new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul));

    public void Send(SKImage image) => target.Canvas.DrawImage(image, SKRect.Create(1, 1), Sampling.Shrunk);

    public void Dispose() => target.Dispose();
}
