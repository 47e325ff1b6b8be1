using SkiaSharp;

namespace BeanToBite.Desktop;

/// <summary>Somebody else's block of 0xAARRGGBB pixels, with <paramref name="Stride"/> bytes from row to row.</summary>
public readonly record struct Surface(nint Pixels, int Width, int Height, int Stride)
{
    public const uint Black = 0xFF000000;

    public static Surface Of(SKBitmap bitmap) => new(bitmap.GetPixels(), bitmap.Width, bitmap.Height, bitmap.RowBytes);

    public unsafe Span<uint> Row(int y) => new((void*)(Pixels + (nint)y * Stride), Width);
}
