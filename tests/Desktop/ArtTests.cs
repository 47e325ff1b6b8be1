using BeanToBite.Desktop;

namespace BeanToBite.Tests;

public class ArtTests
{
    const int Width = 96, Height = 64;

    /// <summary>A play-through paints nothing, so a drawing that cannot be read would otherwise first be met by a child.</summary>
    [Fact]
    public void EverySpritePaintsSomething() => Assert.All(Fixture.Content.SpriteNames, name =>
    {
        var sprite = Fixture.Content.Sprite(name);
        var overTheScreen = Matrix3x2.CreateTranslation(-sprite.ViewBox.Min) * Matrix3x2.CreateScale(Screen.Area.Size / sprite.ViewBox.Size);
        using var view = new OffscreenView(Width, Height);
        view.Draw([new(sprite, sprite.ViewBox, overTheScreen, Colour.White)]);
        using var picture = view.ToBitmap();
        Assert.Contains(picture.Pixels, pixel => pixel.Red + pixel.Green + pixel.Blue > 0);
    });
}
