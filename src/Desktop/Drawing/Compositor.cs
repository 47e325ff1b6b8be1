/*
 * Builds a frame in one Paint call, shared between the calling thread and painters that sleep
 * between frames. Each takes band numbers from one counter, builds the band in a buffer of its own
 * and copies it to that band's rows of the target, so the pixels need no lock. The stamps, target
 * and view are read without a lock too, and must not change until Paint returns.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace BeanToBite.Desktop;

/// <summary>
/// Paints stamps onto a surface in bands, each small enough to stay in the processor's cache while it is built up.
/// Several threads, more in a larger window, take bands from the same pile.
/// </summary>
sealed class Compositor : IDisposable
{
    const int BandHeight = 16;
    const int PixelsPerThread = 200_000;

    readonly List<Thread> painters = [];
    readonly SemaphoreSlim work = new(0);
    readonly ManualResetEventSlim finished = new();
    uint[] ownBand = [];
    Surface target;
    Letterbox view;
    /// <summary>
    /// The first hands out bands; the second tells when those taken are also done.
    /// </summary>
    int bandsToTake, bandsToFinish;
    volatile bool closing;

    /// <summary>What the next frame shows, back to front.</summary>
    public List<Stamp> Stamps { get; } = new(512);

    public void Paint(Surface surface, Letterbox letterbox)
    {
        (target, view) = (surface, letterbox);
        int extraThreads = Math.Min(view.Width * view.Height / PixelsPerThread, Environment.ProcessorCount - 1);
        while (painters.Count < extraThreads)
        {
            painters.Add(new Thread(PaintWhenAsked) { IsBackground = true, Name = "Painter" });
            painters[^1].Start();
        }

        finished.Reset();
        bandsToFinish = (view.Height + BandHeight - 1) / BandHeight;
        // Written last, since a painter still awake from the frame before may take a band at once
        // and needs the rest in place.
        Volatile.Write(ref bandsToTake, bandsToFinish);
        // This also keeps Release from being called with 0, which throws.
        if (extraThreads > work.CurrentCount)
        {
            work.Release(extraThreads);
        }

        PaintBars();
        PaintBands(ref ownBand);
        finished.Wait();
    }

    public void Dispose()
    {
        closing = true;
        // One more than there are painters, as releasing 0 throws. Closing is already set, so each
        // painter wakes only to leave.
        work.Release(painters.Count + 1);
        painters.ForEach(painter => painter.Join());
        work.Dispose();
        finished.Dispose();
    }

    void PaintWhenAsked()
    {
        uint[] band = [];
        for (work.Wait(); !closing; work.Wait())
        {
            PaintBands(ref band);
        }
    }

    void PaintBars()
    {
        for (int y = 0; y < target.Height; y++)
        {
            Span<uint> row = target.Row(y);
            bool besidePicture = y >= view.Top && y < view.Top + view.Height;
            row[..(besidePicture ? view.Left : row.Length)].Fill(Surface.Black);
            row[(view.Left + view.Width)..].Fill(Surface.Black);
        }
    }

    void PaintBands(ref uint[] band)
    {
        // Counts down, so 1080 rows give bands 67 to 0; below zero none are left.
        while (Interlocked.Decrement(ref bandsToTake) is >= 0 and int index)
        {
            PaintBand(ref band, index * BandHeight);
            if (Interlocked.Decrement(ref bandsToFinish) == 0)
            {
                finished.Set();
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    unsafe void PaintBand(ref uint[] band, int top)
    {
        // The extra vector in each row takes what a brush writes past the end, and is not copied
        // out.
        int stride = view.Width + Vector<uint>.Count, bottom = Math.Min(top + BandHeight, view.Height);
        if (band.Length < stride * BandHeight)
        {
            // Rounding up spares new buffers while a window grows little by little: 30,848 pixels
            // get 32,768.
            band = new uint[BitOperations.RoundUpToPowerOf2((uint)(stride * BandHeight))];
        }

        // The buffer may still hold an earlier band.
        band.AsSpan(0, stride * BandHeight).Fill(Surface.Black);
        fixed (uint* pixels = band)
        {
            foreach (ref readonly Stamp stamp in CollectionsMarshal.AsSpan(Stamps))
            {
                if (stamp.Top < bottom && stamp.Bottom > top)
                {
                    var brush = new Brush(in stamp);
                    for (int y = Math.Max(top, stamp.Top); y < Math.Min(bottom, stamp.Bottom); y++)
                    {
                        brush.PaintRow(pixels + (y - top) * stride, y);
                    }
                }
            }
        }

        for (int y = top; y < bottom; y++)
        {
            band.AsSpan((y - top) * stride, view.Width).CopyTo(target.Row(view.Top + y)[view.Left..]);
        }
    }
}
