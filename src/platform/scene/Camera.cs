namespace Tessaroo.Platform;

/// <summary>An orthographic 16:9 view, centred on the world's origin. Each scene starts with the default size.</summary>
public sealed class Camera
{
    public const float Aspect = 16f / 9;
    public const float DefaultHalfHeight = 5;

    public static Camera Main => Engine.Current.Camera;

    internal event Action? Resized;

    /// <summary>World units from the middle of the view to its top.</summary>
    public float HalfHeight
    {
        get;
        set
        {
            field = value;
            Resized?.Invoke();
        }
    } = DefaultHalfHeight;

    public float HalfWidth => HalfHeight * Aspect;

    /// <summary>The world length of one canvas unit.</summary>
    public float CanvasScale => 2 * HalfHeight / Canvas.Height;
}
