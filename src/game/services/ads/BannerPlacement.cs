namespace Tessaroo.Services;

/// <summary>How wide a banner is.</summary>
public enum AdSize
{
    Banner,
    FullWidth,
}

/// <summary>The edge or corner of the view in which a banner sits.</summary>
public enum AdPosition
{
    Top,
    TopLeft,
    TopRight,
    Bottom,
    BottomLeft,
    BottomRight,
}
