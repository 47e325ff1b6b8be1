using SkiaSharp;

namespace BeanToBite.Desktop;

static class WindowIcon
{
    const int Side = 128;

    /// <summary>The sprite in the middle of a clear square, with the plain alpha that window systems expect.</summary>
    public static SKBitmap Of(Sprite sprite)
    {
        using SKPicture picture = SvgFile.Read(sprite);
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        Vector2 size = sprite.ViewBox.Size;
        surface.Canvas.Translate(Side / 2, Side / 2);
        surface.Canvas.Scale(Side / Math.Max(size.X, size.Y));
        surface.Canvas.DrawPicture(picture, -size.X / 2, -size.Y / 2);

        var icon = new SKBitmap(Side, Side, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        surface.ReadPixels(icon.Info, icon.GetPixels(), icon.RowBytes, 0, 0);
        return icon;
    }
}
