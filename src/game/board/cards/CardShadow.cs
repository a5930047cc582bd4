namespace Tessaroo.Board;

/// <summary>The shadow that the desk's lamp casts of a lifted card.</summary>
sealed class CardShadow(Node card, Node shadow, Vector2 light)
{
    const float Thinnest = 0.001f;

    /// <summary>How far above the table the card is. A lying card casts no shadow but the one in its picture.</summary>
    public float Height { get; set; }

    public void Update()
    {
        var half = CardController.Size / 2;
        var across = (Project(half.X, 0) - Project(-half.X, 0)) / CardController.Size.X;
        var up = (Project(0, half.Y) - Project(0, -half.Y)) / CardController.Size.Y;
        shadow.SetActive(Height > 0 && Math.Abs(across.X * up.Y - across.Y * up.X) > Thinnest);
        if (!shadow.IsActive)
            return;

        // A node cannot be sheared, but a rectangle that leans away from the camera looks it: give the two edges
        // just the depths that set them at right angles.
        var overlap = Vector2.Dot(across, up);
        var depth = MathF.Sqrt(Math.Abs(overlap));
        var (x, y) = (across.WithZ(depth), up.WithZ(-Math.Sign(overlap) * depth));
        var facing = Vector3.Normalize(Vector3.Cross(x, y));
        shadow.Position = Project(0, 0).WithZ();
        shadow.Rotation = Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(default, -facing, y));
        shadow.LocalScale = new Vector3(x.Length(), y.Length(), 1) / card.WorldScale.X;
    }

    Vector2 Project(float x, float y)
    {
        var point = card.ToWorld(new Vector3(x, y, 0));
        return light + (point.XY() - light) * Const.LightHeight / (Const.LightHeight - Height + point.Z);
    }
}
