namespace BeanToBite.Desktop;

/// <summary>A draw item worked out in the pixels of the letterbox and the texels of its raster.</summary>
readonly struct Stamp
{
    public readonly Raster Raster;
    public readonly Colour Tint;

    /// <summary>From a pixel's column and row to the texel that lies under its centre.</summary>
    public readonly Matrix3x2 ToTexel;

    /// <summary>The middle of the painted part, in texels.</summary>
    public readonly Vector2 Centre;

    /// <summary>How many texels from <see cref="Centre"/> a pixel stops being touched.</summary>
    public readonly Vector2 Reach;

    /// <summary>How much of a pixel is covered for each texel that it lies within <see cref="Reach"/>.</summary>
    public readonly Vector2 EdgeSlope;

    /// <summary>The pixels it may touch; right and bottom are exclusive.</summary>
    public readonly int Left, Top, Right, Bottom;

    public Stamp(in DrawItem item, Raster raster, Letterbox view)
    {
        Raster = raster;
        Tint = item.Tint;

        Box viewBox = item.Sprite.ViewBox;
        Vector2 texels = new(raster.Width, raster.Height);
        Vector2 texelSize = viewBox.Size / texels;
        Matrix3x2 toPixel = Matrix3x2.CreateScale(texelSize) * Matrix3x2.CreateTranslation(viewBox.Min)
            * item.ToScreen * Matrix3x2.CreateScale(view.Zoom);
        bool upright = Math.Abs(toPixel.M12) + Math.Abs(toPixel.M21) < 1e-5f;
        if (upright)
        {
            toPixel = new(OneIfClose(toPixel.M11, texels.X), 0, 0, OneIfClose(toPixel.M22, texels.Y), toPixel.M31, toPixel.M32);
        }

        Vector2 min = Vector2.Max((item.Part.Min - viewBox.Min) / texelSize, Vector2.Zero);
        Vector2 max = Vector2.Min((item.Part.Max - viewBox.Min) / texelSize, texels);
        Vector2 half = (max - min) / 2;
        if (!(half.X > 0 && half.Y > 0 && Matrix3x2.Invert(toPixel, out Matrix3x2 inverse)))
        {
            return;
        }

        Vector2 middle = new(0.5f);
        ToTexel = Matrix3x2.CreateTranslation(middle) * inverse * Matrix3x2.CreateTranslation(-middle);
        Centre = min + half - middle;
        Vector2 texelsPerPixel = new(float.Hypot(inverse.M11, inverse.M21), float.Hypot(inverse.M12, inverse.M22));
        Reach = half + texelsPerPixel / 2;

        // A pixel half covered by an upright piece counts as covered, so nothing shows between pieces laid edge to edge.
        EdgeSlope = new Vector2(upright ? 2 : 1) / texelsPerPixel;

        Vector2 centre = Vector2.Transform(min + half, toPixel);
        Vector2 extent = Vector2.Abs(toPixel.X) * half.X + Vector2.Abs(toPixel.Y) * half.Y + (upright ? Vector2.Zero : middle);
        (Left, Right) = Span(centre.X, extent.X, view.Width);
        (Top, Bottom) = Span(centre.Y, extent.Y, view.Height);
    }

    public bool IsVisible => Left < Right && Top < Bottom;

    /// <summary>Whether neighbouring pixels read neighbouring texels, which is much quicker to paint.</summary>
    public bool IsOneToOne => ToTexel is { M11: 1, M12: 0, M21: 0, M22: 1 };

    /// <summary>A backdrop's raster is rounded up to whole texels; stretching it by that fraction makes it one to one.</summary>
    static float OneIfClose(float scale, float texels) => Math.Abs(scale - 1) * Math.Max(texels, 500) < 1 ? 1 : scale;

    static (int From, int To) Span(float centre, float extent, int limit) =>
        ((int)Math.Clamp(centre - extent, 0, limit), (int)Math.Clamp(MathF.Ceiling(centre + extent), 0, limit));
}
