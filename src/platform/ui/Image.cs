using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>The way an image appears as its fill amount grows. Round fills start at the top.</summary>
public enum FillMethod { None, FromLeft, FromRight, FromBottom, FromTop, Clockwise, Anticlockwise }

/// <summary>A picture in its node's rectangle, or a plain colour when it has no sprite.</summary>
public sealed class Image(Sprite? sprite = null) : Drawable, IShowsSprite
{
    SKPath? wedge;
    (FillMethod, float, SKRect) wedgeFor;
    (long Frame, SKSize Size) drawn;
    bool isResizing;

    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>Fits the picture inside the rectangle instead of stretching it. Nine-slice pictures always stretch.</summary>
    public bool KeepsAspect { get; set; } = true;

    /// <summary>Rounds a plain colour.</summary>
    public float CornerRadius { get; set; }

    public FillMethod Fill { get; set; }

    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;

    /// <summary>A node of the sprite's own size that shows it.</summary>
    public static Node Of(string name, Sprite sprite) =>
        new Node(name).Sized(sprite.Size.X, sprite.Size.Y).With(new Image(sprite));

    protected internal override void OnDestroyed() => wedge?.Dispose();

    internal override void Draw(Brush brush)
    {
        var target = Node.Rect.ToSkia();
        if (KeepsAspect && Sprite is { Slice: null })
            target = target.AspectFit(new SKSize(Sprite.Size.X, Sprite.Size.Y));
        var isPartial = Fill != FillMethod.None && FillAmount < 1;
        if (isPartial)
        {
            brush.Note((Fill, FillAmount));
            brush.Canvas.Save();
            brush.Place();
            ClipToFill(brush.Canvas, target);
        }

        if (Sprite is null)
            brush.Fill(target, CornerRadius);
        else if (Sprite.Slice is not null && IsResizing(target.Size))
            brush.DrawSlices(Sprite, target, EndScale(Sprite, target));
        else
            brush.DrawSprite(Sprite, target, EndScale(Sprite, target));
        if (isPartial)
            brush.Canvas.Restore();
    }

    // Asked in the dry run and again in the painting of the same frame, so decided once a frame.
    bool IsResizing(SKSize size)
    {
        if (drawn.Frame != Time.Frame)
            (isResizing, drawn) = (drawn.Size != default && drawn.Size != size, (Time.Frame, size));
        return isResizing;
    }

    // A picture sliced only across keeps its ends in proportion to its height.
    static float EndScale(Sprite sprite, SKRect target) =>
        sprite.Slice is { Top: 0, Bottom: 0 } ? target.Height / sprite.Size.Y : 1;

    // Kept while the fill stands still, so that a frame makes no garbage.
    SKPath Wedge(SKRect all)
    {
        if (wedge is not null && wedgeFor == (Fill, FillAmount, all))
            return wedge;
        using var builder = new SKPathBuilder();
        builder.MoveTo(all.MidX, all.MidY);
        var sweep = FillAmount * (Fill == FillMethod.Clockwise ? 360 : -360);
        builder.ArcTo(SKRect.Inflate(all, all.Width, all.Height), -90, sweep, forceMoveTo: false);
        wedge?.Dispose();
        wedgeFor = (Fill, FillAmount, all);
        return wedge = builder.Detach();
    }

    void ClipToFill(SKCanvas canvas, SKRect all)
    {
        if (Fill is FillMethod.Clockwise or FillMethod.Anticlockwise)
        {
            canvas.ClipPath(Wedge(all), antialias: true);
            return;
        }

        var (width, height) = (all.Width * FillAmount, all.Height * FillAmount);
        canvas.ClipRect(Fill switch
        {
            FillMethod.FromLeft => all with { Right = all.Left + width },
            FillMethod.FromRight => all with { Left = all.Right - width },
            FillMethod.FromTop => all with { Bottom = all.Top + height },
            _ => all with { Top = all.Bottom - height },
        });
    }
}
