using System.Collections.Immutable;
using SkiaSharp;

namespace BeanToBite.Desktop;

/// <summary>One sprite's drawing and the rasters made of it. Any thread may add a raster; only the painting one drops any.</summary>
sealed class Artwork(Sprite sprite) : IDisposable
{
    readonly Lock making = new();
    ImmutableArray<Raster> rasters = [];
    SKPicture? picture;
    bool disposed;

    /// <summary>The latest background work on this sprite.</summary>
    public Task Work { get; set; } = Task.CompletedTask;

    public long Bytes => rasters.Sum(raster => raster.Bytes);

    /// <summary>The best raster at hand, good enough or not.</summary>
    public Raster? Nearest(in Detail detail)
    {
        Raster? best = null;
        float least = float.PositiveInfinity;
        foreach (Raster raster in rasters)
        {
            float misfit = detail.IsMetBy(raster) ? -1 / detail.Misfit(raster) : detail.Misfit(raster);
            if (best is null || misfit < least)
            {
                (best, least) = (raster, misfit);
            }
        }

        return best;
    }

    /// <summary>Makes a raster with this detail unless there is one.</summary>
    public void Provide(Detail detail)
    {
        lock (making)
        {
            Raster? nearest = Nearest(detail);
            if (disposed || (nearest is not null && detail.IsMetBy(nearest)))
            {
                return;
            }

            picture ??= SvgFile.Read(sprite);
            Vector2 scale = nearest?.Zoom == detail.Zoom ? detail.ScaleAfter(nearest) : detail.Scale;
            var made = new Raster(picture, sprite.ViewBox, scale, detail.Zoom);
            ImmutableInterlocked.Update(ref rasters, (all, one) => all.Add(one), made);
        }
    }

    /// <summary>Drops the rasters of an earlier window size once a newer one has come.</summary>
    public void DropReplaced()
    {
        while (rasters is [var oldest, .., var newest] && oldest.Zoom != newest.Zoom)
        {
            ImmutableInterlocked.Update(ref rasters, all => all.RemoveAt(0));
            oldest.Dispose();
        }
    }

    public void Dispose()
    {
        lock (making)
        {
            disposed = true;
            picture?.Dispose();
            foreach (Raster raster in rasters)
            {
                raster.Dispose();
            }

            rasters = [];
        }
    }
}
