using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Tessaroo.Platform;

/// <summary>A picture. Its size is known at once; an SVG's shapes are read when it is first drawn.</summary>
public sealed class Sprite
{
    /// <summary>Picture units in one world unit.</summary>
    public const float UnitsPerWorldUnit = 100;

    readonly Lazy<SKPicture> picture;

    internal Sprite(string file)
    {
        Name = Path.GetFileNameWithoutExtension(file);
        using var root = XmlReader.Create(file);
        root.MoveToContent();
        Size = new Vector2(Number(root.GetAttribute("width")!), Number(root.GetAttribute("height")!));
        IsSoft = root.GetAttribute("data-soft") == "true";
        if (root.GetAttribute("data-slice")?.Split(' ') is [var left, var top, var right, var bottom])
            Slice = new Slice(Number(left), Number(top), Number(right), Number(bottom), root.GetAttribute("data-tile") == "true");
        picture = new(() => new SKSvg().Load(file) ?? throw new InvalidDataException($"{file} cannot be drawn."));

        static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
    }

    /// <summary>A picture that was not shipped with the game, such as a downloaded one.</summary>
    public Sprite(string name, SKImage image)
    {
        Name = name;
        Size = new Vector2(image.Width, image.Height);
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(SKRect.Create(Size.X, Size.Y))
            .DrawImage(image, 0, 0, new SKSamplingOptions(SKCubicResampler.Mitchell));
        picture = new(recorder.EndRecording());
    }

    public string Name { get; }

    /// <summary>In canvas units.</summary>
    public Vector2 Size { get; }

    public Vector2 WorldSize => Size / UnitsPerWorldUnit;

    internal Slice? Slice { get; }

    /// <summary>
    /// It has no sharp edge or detail, as a shadow, so that the nearest pixel samples it as well as smoothing would, at
    /// a fraction of the cost on the CPU.
    /// </summary>
    internal bool IsSoft { get; }

    internal SKPicture Picture => picture.Value;

    internal bool IsBackdrop => Size.X >= Canvas.Width && Size.Y >= Canvas.Height;

    public static implicit operator Sprite(string path) => Assets.Sprite(path);

    public override string ToString() => Name;
}

/// <summary>The borders of a nine-slice picture, which keep their size. Tiled edges repeat instead of stretching.</summary>
readonly record struct Slice(float Left, float Top, float Right, float Bottom, bool Tiled);
