/*
 * Corner arithmetic that holds whether y runs up or down; swapped corners are not put in order,
 * and then Contains finds no point.
 */
namespace BeanToBite.Platform;

/// <summary>An upright rectangle, given by its lowest and highest corner.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Centre => (Min + Max) / 2;

    public static Box Around(Vector2 centre, Vector2 size) => new(centre - size / 2, centre + size / 2);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Strict, so boxes that only share an edge do not overlap: 0..2 and 2..4 fail at 2 &lt; 2.
    /// </summary>
    public bool Overlaps(Box other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;
}
