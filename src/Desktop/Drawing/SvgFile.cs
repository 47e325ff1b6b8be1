using SkiaSharp;
using Svg.Skia;

namespace BeanToBite.Desktop;

static class SvgFile
{
    /// <summary>Reads a sprite's drawing, with the corner of its view box at the origin.</summary>
    public static SKPicture Read(Sprite sprite)
    {
        try
        {
            using var svg = new SKSvg();
            SKPicture drawing = svg.Load(sprite.Path) ?? throw new InvalidDataException("it holds no drawing");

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
