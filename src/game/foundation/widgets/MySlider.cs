namespace Tessaroo.Foundation;

/// <summary>A bar drawn as a filled image, with an optional handle that follows the fill.</summary>
public sealed class MySlider : Component
{
    /// <summary>Needs a fill method.</summary>
    public required Image imgFill { get; init; }

    public BaseSliderHandle? handle { get; init; }

    public float maxValue { get; set; } = 1;

    /// <summary>How much of the image the full bar takes: less than all of it for an arc of a circle.</summary>
    public float Span { get; init; } = 1;

    public float Value
    {
        get;
        set
        {
            field = value;
            onValueChangedMethod();
        }
    }

    public void onValueChangedMethod()
    {
        imgFill.FillAmount = Value / maxValue;
        handle?.onValueChanged(imgFill.FillAmount);
        imgFill.FillAmount *= Span;
    }
}

/// <summary>Something that follows a <see cref="MySlider"/>.</summary>
public abstract class BaseSliderHandle : Component
{
    public abstract void onValueChanged(float normalized);
}

/// <summary>Moves a marker, drawn heading right, along the curve whose control points are three nodes.</summary>
public sealed class SliderHandleBackground(Node handle, params Node[] paths) : BaseSliderHandle
{
    const float LookAhead = 0.1f;

    public override void onValueChanged(float normalized)
    {
        handle.Position = PointAt(normalized).WithZ();
        // At the end there is nothing ahead, so the last stretch gives the heading.
        var from = Math.Min(normalized, 1 - LookAhead);
        var way = PointAt(from + LookAhead) - PointAt(from);
        handle.EulerAngles = new(0, 0, float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)));
    }

    Vector2 PointAt(float share) => PresetCurves.GetBrizerRecusive(share, [.. paths.Select(point => point.Position.XY())]);
}

/// <summary>Turns a needle clockwise as the bar fills.</summary>
public sealed class SliderHandlePiggy(Node handle) : BaseSliderHandle
{
    const float FullTurn = -186;

    public override void onValueChanged(float normalized) => handle.EulerAngles = new(0, 0, FullTurn * normalized);
}
