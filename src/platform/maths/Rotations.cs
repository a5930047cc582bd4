namespace Tessaroo.Platform;

/// <summary>Euler angles in degrees, applied about Z, then X, then Y.</summary>
public static class Rotations
{
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>Each angle within 0 to 360, with X never more than a quarter turn from 0.</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
        var isLocked = MathF.Abs(m.M32) > 0.99999f;
        var yaw = isLocked ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33);
        var roll = isLocked ? 0 : MathF.Atan2(m.M12, m.M22);
        return new Vector3(Degrees(pitch), Degrees(yaw), Degrees(roll));
    }

    // Rounded, so that an angle that was set to 90 or 0 reads back as exactly that.
    static float Degrees(float radians) => (MathF.Round(float.RadiansToDegrees(radians), 3) + 360) % 360;
}
