using System.Globalization;

namespace BeanToBite.Platform;

/// <summary>How scene files write points, sizes and colours.</summary>
static class Values
{
    /// <summary><c>[x, y]</c> or <c>[x, y, z]</c>.</summary>
    public static Vector3 Position(Node node) => node.Items switch
    {
        [var x, var y] => new(x.Number, y.Number, 0),
        [var x, var y, var z] => new(x.Number, y.Number, z.Number),
        _ => throw node.Fault("expected [x, y] or [x, y, z]"),
    };

    /// <summary><c>[a, b]</c>, or one number for both.</summary>
    public static Vector2 Pair(Node node) => node.Items switch
    {
        [var both] => new(both.Number),
        [var a, var b] => new(a.Number, b.Number),
        _ => throw node.Fault("expected one number or two"),
    };

    /// <summary><c>"#rrggbb"</c> or <c>"#rrggbbaa"</c>.</summary>
    public static Colour Colour(Node node)
    {
        if (node.Text is not ['#', .. { Length: 6 or 8 } digits] || !uint.TryParse(digits.PadRight(8, 'f'), NumberStyles.HexNumber, null, out var bits))
            throw node.Fault($"\"{node.Text}\" is not a colour such as \"#ffc93c\", in quotes");
        return new((bits >> 24) / 255f, (bits >> 16 & 255) / 255f, (bits >> 8 & 255) / 255f, (bits & 255) / 255f);
    }
}
