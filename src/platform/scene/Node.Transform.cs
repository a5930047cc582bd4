namespace Tessaroo.Platform;

// Y points up, the camera looks along +Z, and a positive turn about Z is anticlockwise.
public sealed partial class Node
{
    Vector3 offset;
    Matrix4x4 localToWorld;
    bool isDirty = true;

    public Vector3 LocalPosition
    {
        get => offset + new Vector3(AnchorPoint, 0);
        set => Change(ref offset, value - new Vector3(AnchorPoint, 0));
    }

    public Quaternion LocalRotation { get; set => Change(ref field, value); } = Quaternion.Identity;

    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    /// <summary>Degrees; read back within 0 to 360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(LocalRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (!isDirty)
                return localToWorld;
            localToWorld = Matrix4x4.CreateScale(LocalScale * Swell) * Matrix4x4.CreateFromQuaternion(LocalRotation);
            localToWorld.Translation = LocalPosition;
            if (Parent is not null)
                localToWorld *= Parent.LocalToWorld;
            isDirty = false;
            return localToWorld;
        }
    }

    /// <summary>A button's answer to the pointer, kept apart from the scale that tweens drive.</summary>
    internal float Swell { get; set => Change(ref field, value); } = 1;

    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>An axis that is scaled to nothing comes out as 0.</summary>
    public Vector3 ToLocal(Vector3 world)
    {
        var turned = Vector3.Transform((Parent?.ToLocal(world) ?? world) - LocalPosition, Quaternion.Inverse(LocalRotation));
        var scale = LocalScale * Swell;
        return new Vector3(Unscale(turned.X, scale.X), Unscale(turned.Y, scale.Y), Unscale(turned.Z, scale.Z));

        static float Unscale(float value, float by) => by == 0 ? 0 : value / by;
    }

    void Change<T>(ref T stored, T value) where T : IEquatable<T>
    {
        if (stored.Equals(value))
            return;
        stored = value;
        Invalidate();
    }

    void Invalidate()
    {
        // A clean node never lies under a dirty one.
        if (isDirty)
            return;
        isDirty = true;
        foreach (var child in children)
            child.Invalidate();
    }
}
