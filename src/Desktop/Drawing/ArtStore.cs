namespace BeanToBite.Desktop;

/// <summary>Holds the rasters in use and makes new ones, in the background wherever an older one can stand in.</summary>
sealed class ArtStore : IDisposable
{
    const int BackgroundThreads = 2;

    readonly Dictionary<Sprite, Artwork> artworks = [];
    readonly List<(Artwork Artwork, Detail Detail)> missing = [];
    readonly TaskFactory background =
        new(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, BackgroundThreads).ConcurrentScheduler);

    static ArtStore() => Housekeeping.ReturnLargeBlocks();

    public long Bytes => artworks.Values.Sum(artwork => artwork.Bytes);

    /// <summary>Finishes when the background has made all that was asked for so far.</summary>
    public Task Work => Task.WhenAll(artworks.Values.Select(artwork => artwork.Work));

    public bool Holds(Sprite sprite) => artworks.ContainsKey(sprite);

    /// <summary>Sees to it that every item has a raster: a sharp one if <paramref name="waitForSharp"/>, else any.</summary>
    public void Provide(ReadOnlySpan<DrawItem> items, Vector2 zoom, bool waitForSharp)
    {
        foreach (Artwork artwork in artworks.Values)
        {
            artwork.DropReplaced();
        }

        missing.Clear();
        foreach (ref readonly DrawItem item in items)
        {
            Artwork artwork = ArtworkOf(item.Sprite);
            Detail detail = DetailOf(item, zoom);
            Raster? nearest = artwork.Nearest(detail);
            if (nearest is not null && detail.IsMetBy(nearest))
            {
                continue;
            }

            if (nearest is null || waitForSharp || detail.IsFarBeyond(nearest))
            {
                missing.Add((artwork, detail));
            }
            else if (artwork.Work.IsCompleted)
            {
                Prepare(item.Sprite, detail);
            }
        }

        if (missing.Count > 0)
        {
            MakeMissing();
        }
    }

    /// <summary>The raster for an item that went through <see cref="Provide"/>.</summary>
    public Raster RasterFor(in DrawItem item, Vector2 zoom) => artworks[item.Sprite].Nearest(DetailOf(item, zoom))!;

    public void Prepare(Sprite sprite, Detail detail)
    {
        Artwork artwork = ArtworkOf(sprite);
        artwork.Work = background.StartNew(() =>
        {
            try
            {
                artwork.Provide(detail);
            }
            catch (ContentException)
            {
                // It fails again, and is reported, when the sprite is first painted.
            }
        });
    }

    public void KeepOnly(ReadOnlySpan<DrawItem> shown, IEnumerable<Sprite> others)
    {
        HashSet<Sprite> sprites = [.. shown.ToArray().Select(item => item.Sprite), .. others];
        foreach ((Sprite sprite, Artwork artwork) in artworks)
        {
            if (!sprites.Contains(sprite))
            {
                artworks.Remove(sprite);
                // Handing a scene's memory back takes longer than a frame can spare.
                background.StartNew(artwork.Dispose);
            }
        }
    }

    public void Dispose() => KeepOnly([], []);

    static Detail DetailOf(in DrawItem item, Vector2 zoom) =>
        new(item.Sprite, new Vector2(item.ToScreen.X.Length(), item.ToScreen.Y.Length()), zoom);

    Artwork ArtworkOf(Sprite sprite) =>
        artworks.TryGetValue(sprite, out Artwork? artwork) ? artwork : artworks[sprite] = new Artwork(sprite);

    void MakeMissing()
    {
        try
        {
            Parallel.ForEach(missing.GroupBy(need => need.Artwork, need => need.Detail), details =>
            {
                foreach (Detail detail in details)
                {
                    details.Key.Provide(detail);
                }
            });
        }
        catch (AggregateException faults) when (faults.InnerException is ContentException fault)
        {
            throw fault;
        }
    }
}
