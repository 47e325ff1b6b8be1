namespace BeanToBite.Desktop;

/// <summary>Turns a draw list into pixels. It needs no graphics card, and so looks the same everywhere.</summary>
sealed class Renderer : IDisposable
{
    readonly Compositor compositor = new();

    public ArtStore Art { get; } = new();

    /// <param name="items">Back to front.</param>
    /// <param name="surface">Is painted all over, with black bars where its shape is not the game's.</param>
    /// <param name="waitForSharp">Whether to wait when a sprite needs a new raster, or to make do with an older one.</param>
    /// <exception cref="ContentException">A sprite's file cannot be drawn.</exception>
    public void Draw(ReadOnlySpan<DrawItem> items, Surface surface, bool waitForSharp)
    {
        var view = Letterbox.Fit(surface.Width, surface.Height);
        Art.Provide(items, view.Zoom, waitForSharp);

        compositor.Stamps.Clear();
        foreach (ref readonly DrawItem item in items)
        {
            var stamp = new Stamp(item, Art.RasterFor(item, view.Zoom), view);
            if (stamp.IsVisible)
            {
                compositor.Stamps.Add(stamp);
            }
        }

        compositor.Paint(surface, view);
    }

    public void Dispose()
    {
        compositor.Dispose();
        Art.Dispose();
    }
}
