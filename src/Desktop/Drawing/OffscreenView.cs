using SkiaSharp;

namespace BeanToBite.Desktop;

/// <summary>Paints what a window of this size would show, without a display.</summary>
public sealed class OffscreenView(int width, int height) : IDisposable
{
    /// <summary>Not knowing about scenes, the view forgets unused sprites whenever its rasters pass this size.</summary>
    const long MostBytes = 128 << 20;

    readonly SKBitmap frame = new(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
    readonly Renderer renderer = new();

    /// <exception cref="ContentException">A sprite's file cannot be drawn.</exception>
    public void Draw(ReadOnlySpan<DrawItem> items)
    {
        if (renderer.Art.Bytes > MostBytes)
        {
            renderer.Art.KeepOnly(items, []);
        }

        renderer.Draw(items, Surface.Of(frame), waitForSharp: true);
    }

    /// <summary>A copy of the last frame, for the caller to dispose.</summary>
    public SKBitmap ToBitmap() => frame.Copy();

    public void Dispose()
    {
        renderer.Dispose();
        frame.Dispose();
    }
}
