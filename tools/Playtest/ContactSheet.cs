/*
 * Turns captioned draw lists into PNG files: each picture at full size, all of them scaled down on
 * one sheet, and the same thumbnails again in pages. Save paints every shot through one offscreen
 * view and keeps the thumbnails until both kinds of sheet are written. WriteSheet lays them out in
 * a grid, and Write encodes whatever bitmap it gets.
 */
using BeanToBite.Desktop;
using SkiaSharp;

namespace BeanToBite.Playtest;

/// <summary>Paints shots with the game's own renderer: all on one sheet, and in a folder beside it by the dozen and one by one.</summary>
public static class ContactSheet
{
    const int Width = Screen.Width / 2, Height = Screen.Height / 2, Gap = 6, PerPage = 12;

    public static void Save(string folder, string name, IReadOnlyList<(string Caption, DrawItem[] Picture)> shots)
    {
        var own = Directory.CreateDirectory(Path.Combine(folder, name));
        // File names hold numbers and captions, so a run with fewer or other shots would otherwise
        // leave old pictures among the new.
        foreach (var old in own.GetFiles("frame-*.png").Concat(own.GetFiles("page-*.png")))
            old.Delete();

        using var view = new OffscreenView(Screen.Width, Screen.Height);
        List<SKBitmap> thumbnails = [];
        foreach (var (caption, picture) in shots)
        {
            view.Draw(picture);
            using var frame = view.ToBitmap();
            // The count is read before the thumbnail is added, so the first shot is 01. The
            // caption becomes part of the file name and must be valid there.
            Write(frame, Path.Combine(own.FullName, $"frame-{thumbnails.Count + 1:00}-{caption}.png"));
            thumbnails.Add(frame.Resize(new SKSizeI(Width, Height), new SKSamplingOptions(SKFilterMode.Linear)));
        }

        WriteSheet([.. thumbnails], Path.Combine(folder, name + ".png"));
        foreach (var (index, page) in thumbnails.Chunk(PerPage).Index())
            WriteSheet(page, Path.Combine(own.FullName, $"page-{index + 1}.png"));
        thumbnails.ForEach(thumbnail => thumbnail.Dispose());
    }

    static void WriteSheet(SKBitmap[] thumbnails, string path)
    {
        // The grid is about square, with rows rounded up: 12 thumbnails get 4 columns and 3 rows,
        // 5 get 3 and 2.
        var columns = (int)Math.Ceiling(Math.Sqrt(thumbnails.Length));
        var rows = (thumbnails.Length + columns - 1) / columns;
        using var sheet = new SKBitmap(columns * (Width + Gap) - Gap, rows * (Height + Gap) - Gap);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(SKColors.Black);
        foreach (var (index, thumbnail) in thumbnails.Index())
        {
            using var image = SKImage.FromBitmap(thumbnail);
            // Fills row by row: with 4 columns, index 5 lands in the second column of the second
            // row.
            canvas.DrawImage(image, index % columns * (Width + Gap), index / columns * (Height + Gap), SKSamplingOptions.Default);
        }

        Write(sheet, path);
    }

    static void Write(SKBitmap picture, string path)
    {
        using var pixels = picture.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 2))!;
        File.WriteAllBytes(path, png.ToArray());
    }
}
