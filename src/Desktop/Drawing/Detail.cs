namespace BeanToBite.Desktop;

/// <summary>How finely a sprite should be rasterised for the size at which it is shown, and which rasters will do.</summary>
readonly struct Detail
{
    /// <summary>Beyond this many texels to a window pixel the filter skips texels and outlines begin to sparkle.</summary>
    const float MostTexelsPerPixel = 2.5f;

    const float ScreenArea = Screen.Width * Screen.Height;
    const float BackdropArea = ScreenArea / 2;
    const float MostScreens = 8;
    const float ShortestSide = 4;
    const float LongestSide = 20_000;

    readonly float oversampling;

    /// <param name="sprite">The picture.</param>
    /// <param name="shown">Screen pixels to a sprite pixel, along the sprite's own axes.</param>
    /// <param name="zoom">Window pixels to a screen pixel.</param>
    public Detail(Sprite sprite, Vector2 shown, Vector2 zoom)
    {
        Vector2 size = sprite.ViewBox.Size;
        float area = size.X * shown.X * size.Y * shown.Y;

        // With two texels to a pixel an outline stays crisp wherever it falls between pixels and however it is turned.
        // Backdrops have no outlines, and in a large window the pixels are too small for it to matter.
        oversampling = area > BackdropArea ? 1 : Math.Clamp(2 / zoom.X, 1, 2);
        Vector2 scale = shown * zoom * oversampling * Math.Min(1, MathF.Sqrt(MostScreens * ScreenArea / area));
        Scale = Vector2.Clamp(scale, new Vector2(ShortestSide) / size, new Vector2(LongestSide) / size);
        Zoom = zoom;
    }

    /// <summary>The ideal number of texels to a sprite pixel.</summary>
    public Vector2 Scale { get; }

    public Vector2 Zoom { get; }

    public bool IsMetBy(Raster raster)
    {
        Vector2 ratio = raster.Scale / Scale;
        return raster.Zoom == Zoom
            && Math.Min(ratio.X, ratio.Y) >= Math.Max(0.7f, 0.95f / oversampling)
            && Math.Max(ratio.X, ratio.Y) <= MostTexelsPerPixel / oversampling;
    }

    /// <summary>Whether the sprite has grown so suddenly that this raster would be a smudge, even for a frame.</summary>
    public bool IsFarBeyond(Raster raster) => raster.Zoom == Zoom && raster.Scale.Length() * 3 < Scale.Length();

    /// <summary>1 for the ideal raster, and more the further it is from that.</summary>
    public float Misfit(Raster raster)
    {
        Vector2 off = Vector2.Max(raster.Scale / Scale, Scale / raster.Scale);
        return off.X * off.Y;
    }

    /// <summary>The scale for a sprite that has outgrown a raster: with room to grow on, so that few rasters are made.</summary>
    public Vector2 ScaleAfter(Raster outgrown)
    {
        float room = Math.Min(1.4f, 0.96f * MostTexelsPerPixel / oversampling);
        return Scale * new Vector2(Scale.X > outgrown.Scale.X ? room : 1, Scale.Y > outgrown.Scale.Y ? room : 1);
    }
}
