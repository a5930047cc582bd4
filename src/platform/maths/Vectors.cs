namespace Tessaroo.Platform;

/// <summary>What the standard vectors lack.</summary>
public static class Vectors
{
    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z = 0) => new(vector, z);

    /// <summary>One step of a critically damped spring that reaches the target in about <paramref name="smoothTime"/>.</summary>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float delta)
    {
        var stiffness = 2 / Math.Max(smoothTime, 0.0001f);
        var decay = MathF.Exp(-stiffness * delta);
        var away = current - target;
        var pull = (velocity + stiffness * away) * delta;
        velocity = (velocity - stiffness * pull) * decay;
        var next = target + (away + pull) * decay;
        if (Vector2.Dot(away, next - target) >= 0)
            return next;
        velocity = Vector2.Zero;
        return target;
    }

    /// <summary>What an orthographic camera sees of a transform's XY plane.</summary>
    internal static Matrix3x2 Flatten(this Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
