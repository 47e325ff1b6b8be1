/*
 * Paints small SVG pictures into an offscreen view and checks single pixels of the result. Each
 * test writes its pictures with Sprite, places them about the middle of the screen with Item, and
 * gets a bitmap from Paint, which the test disposes. The pictures are 100 units square with their
 * origin in the middle, so scaling, mirroring and turning happen about that point. The pictures
 * live in a temporary folder that Dispose deletes.
 */
using BeanToBite.Desktop;
using SkiaSharp;

namespace BeanToBite.Tests.Desktop;

public sealed class RendererTests : IDisposable
{
    const string White = """<rect x="-50" y="-50" width="100" height="100" fill="#fff"/>""";
    const string RedAndBlue = """<path d="M-50-50H0V50H-50Z" fill="#f00"/><path d="M50-50H0V50H50Z" fill="#00f"/>""";

    static readonly Box Square = Box.Around(Vector2.Zero, new(100));
    static readonly Matrix3x2 Middle = Matrix3x2.CreateTranslation(Screen.Area.Centre);

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// At 1920 by 1400 the picture is doubled to 1920 by 1280, which leaves bars of (1400 - 1280) /
    /// 2 = 60. The sprite, 2000 units wide, spills over every edge, so only clipping keeps the bars
    /// black.
    /// </summary>
    [Theory]
    [InlineData(1200, 640, 120, 0)]
    [InlineData(1920, 1400, 0, 60)]
    public void ThePictureIsClippedToTheLetterbox(int width, int height, int left, int top)
    {
        using SKBitmap frame = Paint(width, height, Item(Sprite(White), Matrix3x2.CreateScale(20)));

        Assert.Equal(SKColors.White, frame.GetPixel(left, top));
        Assert.Equal(SKColors.White, frame.GetPixel(width - left - 1, height - top - 1));
        Assert.Equal(SKColors.Black, frame.GetPixel(Math.Max(0, left - 1), Math.Max(0, top - 1)));
        Assert.Equal(SKColors.Black, frame.GetPixel(width - Math.Max(1, left), height - Math.Max(1, top)));
    }

    [Fact]
    public void AMirroredMagnifiedPartStaysSharpAndIsTinted()
    {
        Sprite sprite = Sprite(RedAndBlue);
        var part = new Box(Square.Min, new(10, 50));

        using SKBitmap frame = Paint(
            960, 640,
            Item(sprite, Matrix3x2.Identity), // Leaves a small raster behind, which must not be used.
            Item(Sprite(White), Matrix3x2.CreateScale(10)),
            Item(sprite, Matrix3x2.CreateScale(-3, 3)) with { Part = part, Tint = new(1, 1, 0, 0.5f) });

        // The part ends at x = 10, which mirrored and tripled lies at 480 - 30 = 450, so 449 is
        // still the white below. Blue under a red tint turns black, and at half strength over
        // white gives 127; red stays red and gives (255, 127, 127). The change from 479 to 480
        // must be abrupt, as a blur would mix the two.
        SKColor[] expected = [SKColors.White, new(127, 127, 127), new(127, 127, 127), new(255, 127, 127)];
        Assert.Equal(expected, ((int[])[449, 450, 479, 480]).Select(x => frame.GetPixel(x, 320)));
    }

    [Theory]
    [InlineData(960, 640)]
    [InlineData(1333, 889)]
    [InlineData(1920, 1280)]
    public void NothingShowsBetweenTiles(int width, int height)
    {
        Sprite tile = Sprite(White);
        // Eleven tiles reach past both sides of the screen, and the 0.37 puts the joins between
        // pixels, where two softened edges would let the black behind show through.
        DrawItem[] row = [.. Enumerable.Range(-5, 11).Select(i => Item(tile, Matrix3x2.CreateTranslation(i * 100 + 0.37f, 0)))];

        using SKBitmap frame = Paint(width, height, row);

        Assert.All(Enumerable.Range(0, width), x => Assert.Equal(SKColors.White, frame.GetPixel(x, height / 2)));
    }

    [Fact]
    public void ATurnedSpriteKeepsItsAreaAndHasSoftEdges()
    {
        using SKBitmap frame = Paint(960, 640, Item(Sprite(White), Matrix3x2.CreateRotation(0.3f)));

        SKColor[] pixels = frame.Pixels;
        // Turning keeps the area, so the summed coverage is that of the square. The count of
        // partly covered pixels then tells soft edges from hard ones, which would have none.
        Assert.Equal(100 * 100, pixels.Sum(pixel => pixel.Red / 255.0), 5.0);
        Assert.InRange(pixels.Count(pixel => pixel.Red is > 0 and < 255), 300, 500);
    }

    /// <summary>In our words and below the content folder, as the check at start would name it, though painting came first.</summary>
    [Theory]
    [InlineData("<path", "art/square.svg:1: the picture is not well-formed XML at column 72")]
    [InlineData("<text>&xf;</text>", "art/square.svg:1: the picture refers to the entity \"&xf;\"; write the character itself, as pictures declare no entities")]
    public void AnUnreadablePictureIsNamed(string shapes, string fault)
    {
        // Writing the file checks nothing; the fault appears only when Paint reads it. The opening
        // svg tag takes 66 columns and "<path" five more, so the stray "<" stands at column 72.
        Sprite broken = Sprite(shapes);

        Assert.Equal(fault, Assert.Throws<ContentException>(() => Paint(96, 64, Item(broken, Matrix3x2.Identity))).Message);
    }

    /// <summary>
    /// The given transform comes first in the product, so it acts about the sprite's own middle
    /// before the move to the centre of the screen.
    /// </summary>
    static DrawItem Item(Sprite sprite, Matrix3x2 fromMiddle) => new(sprite, Square, fromMiddle * Middle, Colour.White);

    static SKBitmap Paint(int width, int height, params DrawItem[] items)
    {
        using var view = new OffscreenView(width, height);
        view.Draw(items);
        return view.ToBitmap();
    }

    Sprite Sprite(string shapes)
    {
        // A fresh file name keeps two sprites of one test apart, while the name "square" is the
        // one that faults are expected to mention.
        string path = Path.Combine(folder.FullName, $"{Guid.NewGuid()}.svg");
        File.WriteAllText(path, $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="-50 -50 100 100">{shapes}</svg>""");
        return new("square", path, Square);
    }
}
