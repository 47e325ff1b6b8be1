using SkiaSharp;
using Svg.Skia;

namespace BeanToBite.Desktop;

static class SvgFile
{
    /// <summary>Reads a sprite's drawing, with the corner of its view box at the origin.</summary>
    /// <remarks>
    /// The drawer is handed the checked bytes and never the path, so that it has no file beside which to look for others,
    /// and the bytes refer to nothing that it could fetch or open.
    /// </remarks>
    /// <exception cref="ContentException">The picture is refused, or cannot be drawn.</exception>
    public static SKPicture Read(Sprite sprite)
    {
        using var bytes = new MemoryStream(sprite.ReadChecked(), writable: false);
        try
        {
            using var svg = new SKSvg();
            SKPicture drawing = svg.Load(bytes) ?? throw new InvalidDataException("it holds no drawing");

            // Recording it anew lets go of the parsed document, which is far larger than the drawing.
            Vector2 size = sprite.ViewBox.Size;
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(SKRect.Create(size.X, size.Y)).DrawPicture(drawing);
            return recorder.EndRecording();
        }
        catch (Exception fault)
        {
            throw sprite.Undrawable(fault.Message);
        }
    }
}
