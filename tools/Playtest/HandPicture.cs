using System.Collections.Concurrent;
using BeanToBite.Desktop;

namespace BeanToBite.Playtest;

/// <summary>
/// Where a hint hand's picture hides what lies under it, painted once by the game's own renderer. The end of the finger is left
/// out: a hand has to lie on what it points at with that much.
/// </summary>
sealed class HandPicture
{
    /// <summary>The end of the finger, in the picture's own pixels from the fingertip.</summary>
    const float FingertipPixels = 30;

    /// <summary>Points across and up a control at which it is looked for under the hand.</summary>
    const int Grid = 8;

    static readonly ConcurrentDictionary<Sprite, HandPicture> Painted = new();

    readonly Box viewBox;
    readonly bool[,] solid;

    HandPicture(Sprite sprite)
    {
        viewBox = sprite.ViewBox;
        var (width, height) = ((int)MathF.Ceiling(viewBox.Size.X), (int)MathF.Ceiling(viewBox.Size.Y));
        using var view = new OffscreenView(width, height);
        view.Draw([new DrawItem(sprite, viewBox, Matrix3x2.CreateTranslation(-viewBox.Min), Colour.White)]);
        using var bitmap = view.ToBitmap();
        solid = new bool[width, height];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
                solid[x, y] = bitmap.GetPixel(x, y).Alpha > 127;
        }
    }

    /// <summary>How much of each control the hand hides beyond its fingertip, for those that it hides at all.</summary>
    public static (Offer Offer, float Share)[] Covers(SceneObject tip, IEnumerable<Offer> controls)
    {
        var hand = tip.Parent!;
        var picture = Painted.GetOrAdd(hand.Renderer.Sprite, sprite => new(sprite));
        var renderer = hand.Renderer;
        var toWorld = DrawList.PixelsToUnits * Matrix3x2.CreateScale(renderer.Zoom) * Matrix3x2.CreateTranslation(renderer.Offset) * hand.ToWorld;
        if (MathF.Abs(toWorld.GetDeterminant()) < 1e-8f || !Matrix3x2.Invert(toWorld, out var toPixels))
            return [];
        var bounds = Quad.Of(picture.viewBox, toWorld).Bounds;
        var fingertip = Vector2.Transform(tip.Position.AsVector2(), toPixels);
        return [.. controls.Where(offer => bounds.Overlaps(offer.Area.Shape.Bounds))
            .Select(offer => (offer, picture.ShareHidden(SmallHands.Inner(offer.Area.Shape), toPixels, fingertip)))
            .Where(cover => cover.Item2 > 0)];
    }

    float ShareHidden(Quad shape, Matrix3x2 toPixels, Vector2 fingertip)
    {
        if (shape.IsFlat)
            return 0;
        var hidden = 0;
        for (var i = 0; i < Grid; i++)
        {
            for (var j = 0; j < Grid; j++)
            {
                var point = shape.Centre + shape.Across * (((2 * i) + 1f) / Grid - 1) + shape.Up * (((2 * j) + 1f) / Grid - 1);
                var pixel = Vector2.Transform(point, toPixels);
                if (Vector2.Distance(pixel, fingertip) > FingertipPixels && IsSolid(pixel - viewBox.Min))
                    hidden++;
            }
        }

        return hidden / (float)(Grid * Grid);
    }

    bool IsSolid(Vector2 pixel) => pixel is { X: >= 0, Y: >= 0 } && pixel.X < solid.GetLength(0) && pixel.Y < solid.GetLength(1)
        && solid[(int)pixel.X, (int)pixel.Y];
}
