using System.Runtime.InteropServices;

namespace BeanToBite.Platform;

/// <summary>The pictures of one frame, back to front. Those that could not be seen are left out.</summary>
public sealed class DrawList
{
    /// <summary>From a sprite's own pixels (y down) to units (y up).</summary>
    public static readonly Matrix3x2 PixelsToUnits = Matrix3x2.CreateScale(1 / Sprite.PixelsPerUnit, -1 / Sprite.PixelsPerUnit);

    readonly List<DrawItem> items = [];

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(items);

    public void Clear() => items.Clear();

    /// <summary>Adds a sprite, or a part of it, placed by a matrix from its own pixels to the screen's.</summary>
    public void Add(Sprite sprite, Matrix3x2 toScreen, Colour tint, Box? part = null)
    {
        var box = part ?? sprite.ViewBox;
        if (tint.A > 0 && Quad.Of(box, toScreen) is { IsFlat: false } shape && !toScreen.IsFlat() && shape.Bounds.Overlaps(Screen.Area))
            items.Add(new(sprite, box, toScreen, tint.Clamped()));
    }
}
