namespace BeanToBite.Platform;

/// <summary>A box as it lies in the world, turned and scaled: its middle, and the way from there to two neighbouring sides.</summary>
public readonly record struct Quad(Vector2 Centre, Vector2 Across, Vector2 Up)
{
    public bool IsFlat => MathF.Abs(Cross(Across, Up)) < 1e-8f;

    /// <summary>The smallest upright box around it.</summary>
    public Box Bounds => Box.Around(Centre, 2 * (Vector2.Abs(Across) + Vector2.Abs(Up)));

    public static Quad Of(Box box, Matrix3x2 placement) => new(
        Vector2.Transform(box.Centre, placement),
        Vector2.TransformNormal(new(box.Size.X / 2, 0), placement),
        Vector2.TransformNormal(new(0, box.Size.Y / 2), placement));

    public bool Contains(Vector2 point) => !IsFlat && !Separates(new(point, default, default));

    public bool Touches(in Quad other) => !IsFlat && !other.IsFlat && !Separates(other) && !other.Separates(this);

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The other lies wholly beyond one of this one's sides.</summary>
    bool Separates(in Quad other) => LiesBeside(Across, other) || LiesBeside(Up, other);

    bool LiesBeside(Vector2 side, in Quad other) => MathF.Abs(Cross(side, other.Centre - Centre)) > Reach(side) + other.Reach(side);

    float Reach(Vector2 side) => MathF.Abs(Cross(side, Across)) + MathF.Abs(Cross(side, Up));
}
