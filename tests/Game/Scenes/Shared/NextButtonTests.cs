namespace BeanToBite.Tests;

/// <summary>Where "next" comes to rest, and what a scene looks like when its work is done.</summary>
public class NextButtonTests
{
    /// <summary>The pictures that "next" must not cover at rest: what the scene is about, and the windows and signs of its wall.</summary>
    public static TheoryData<string, string[]> KeptClear => new()
    {
        { "TreeScene", ["outdoors/sun"] },
        { "DividingScene", ["room/window", "room/clock"] },
        { "DropingCoffee", ["dropping/doorway", "dropping/hanging-plant"] },
        { "scene_4", ["washing/soap-shelf", "belt/body"] },
        { "crushing", ["crushing/wheat", "room/window-round"] },
        { "mixingscene", ["room/clock", "grinding/dresser"] },
        { "mixingscene2", ["cooking/thermometer", "cooking/utensils", "room/clock"] },
        { "Freezing", ["freezing/bear-head"] },
        { "filling", ["room/window-round", "filling/head-blue"] },
        { "Scene17_1", ["pressing/rack", "pressing/wall-cog", "pressing/wall-cog-small", "pressing/window"] },
        { "stamp", ["stamping/stamp-flower", "stamping/snail"] },
        { "FillBox", ["boxing/town-window", "boxing/porthole", "boxing/puffer"] },
        { "Eating", ["outdoors/sun", "outdoors/sun-rays", "picnic/teddy"] },
        { "Topping", ["topping/poster", "topping/peanut-machine", "room/window-round"] },
        { "Sealing", ["sealing/window", "sealing/shelf"] },
        { "MouldOpening", ["mould-opening/porthole", "mould-opening/boat"] },
        { "PacketFilling", ["room/window", "packeting/packet-shelf"] },
        { "Cooling", ["cooling/porthole"] },
    };

    /// <summary>What the next button is called in the scenes that do not call it "next".</summary>
    static readonly string[] WaysOn = ["next", "nxt_btn", "Button17"];

    [Theory]
    [MemberData(nameof(KeptClear))]
    public void ComesToRestClearOfTheWallsPictures(string scene, string[] pictures)
    {
        var game = Fixture.InScene(scene);
        new Player(game).PlayUntil(() => WaysOn.Any(name => IsOffered(game, name)));
        game.Wait(3);

        var drawn = OnScreen(game);
        // A picture that is not drawn would be kept clear whatever the button covered.
        Assert.Empty(pictures.Except(drawn.Select(item => item.Sprite)));
        var next = drawn.Single(item => item.Sprite == "controls/next").Box;
        Assert.True(next.Min.X >= 0 && next.Max.X <= Screen.Width && next.Min.Y >= 0 && next.Max.Y <= Screen.Height, $"next at {next}");
        Assert.Empty(drawn.Where(item => pictures.Contains(item.Sprite) && item.Box.Overlaps(next)).Select(item => item.Sprite));
    }

    [Fact]
    public void TheKitchensJarsAreEmptyOnceTheMachinesHavePoured()
    {
        var kitchen = Fixture.InScene("mixingscene2");
        // By the time the outlet is offered, every machine has long finished its pour.
        new Player(kitchen).PlayUntilOffered("val2");
        Assert.DoesNotContain(Fixture.Drawn(kitchen), sprite => sprite is "cooking/sugar-cube" or "cooking/butter-block" or "cooking/oil");
    }

    static bool IsOffered(Session game, string control) => Offer.AllIn(game.World).Exists(offer => offer.Control.Name == control);

    static List<(string Sprite, Box Box)> OnScreen(Session game)
    {
        var list = new DrawList();
        game.World.Draw(list);
        return [.. list.Items.ToArray().Select(item => (item.Sprite.Name, Quad.Of(item.Part, item.ToScreen).Bounds))];
    }
}
