namespace Tessaroo.Foundation;

/// <summary>Turns its node by <paramref name="angle"/> degrees every frame.</summary>
public sealed class AutoRotate(float angle) : Component
{
    protected override void OnFrame() =>
        Node.LocalRotation = Quaternion.Normalize(Node.LocalRotation * Rotations.Euler(0, 0, angle));
}
