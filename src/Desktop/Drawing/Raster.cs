using System.Runtime.InteropServices;
using SkiaSharp;

namespace BeanToBite.Desktop;

/// <summary>A sprite's view box as premultiplied texels, ringed by copies of its edge so that filtering needs no checks.</summary>
sealed unsafe class Raster : IDisposable
{
    const int Border = 2;

    readonly uint* block;

    public Raster(SKPicture picture, Box viewBox, Vector2 scale, Vector2 zoom)
    {
        Width = Math.Max(1, (int)MathF.Ceiling(viewBox.Size.X * scale.X - 0.01f));
        Height = Math.Max(1, (int)MathF.Ceiling(viewBox.Size.Y * scale.Y - 0.01f));
        Scale = scale;
        Zoom = zoom;
        // The last vector of the last row may be read past its end.
        block = (uint*)NativeMemory.AllocZeroed((nuint)(Bytes + Vector<byte>.Count));

        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888), (nint)Texels, Stride * 4);
        surface.Canvas.Scale(Width / viewBox.Size.X, Height / viewBox.Size.Y);
        surface.Canvas.DrawPicture(picture);
        FillBorder();
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The texels to a sprite pixel that were asked for, before rounding up to a whole size.</summary>
    public Vector2 Scale { get; }

    /// <summary>The window's zoom when this was made.</summary>
    public Vector2 Zoom { get; }

    /// <summary>Texels from row to row.</summary>
    public int Stride => Width + 2 * Border;

    public uint* Texels => block + Border * Stride + Border;

    public long Bytes => 4L * Stride * (Height + 2 * Border);

    public void Dispose() => NativeMemory.Free(block);

    void FillBorder()
    {
        for (int y = 0; y < Height; y++)
        {
            Span<uint> row = Row(y);
            row[..Border].Fill(row[Border]);
            row[^Border..].Fill(row[^(Border + 1)]);
        }

        for (int i = 1; i <= Border; i++)
        {
            Row(0).CopyTo(Row(-i));
            Row(Height - 1).CopyTo(Row(Height - 1 + i));
        }
    }

    Span<uint> Row(int y) => new(Texels + y * Stride - Border, Stride);
}
