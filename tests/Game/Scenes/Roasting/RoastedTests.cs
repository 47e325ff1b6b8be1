/*
 * Drops beans into the roaster, waits out the roast, and checks where the hand points while a bean
 * is held. Beans finds the numbered objects of either set, "beg" for the beans to be carried and
 * "place" for their spots in the roaster. The last test runs on an edited copy of the content, to
 * show that the order of the scene list does not matter.
 */
namespace BeanToBite.Tests;

public class RoastedTests
{
    [Fact]
    public void ABeanDroppedBetweenTwoPlacesFillsOneAndTakesItsFaceAlong()
    {
        var game = Fixture.InScene("Roasted");
        new Player(game).PlayUntilOffered("beg1");
        // Halfway between two places is the doubtful case: the drop must fill one of them, not
        // both and not neither.
        var between = (game.MiddleOf("place3") + game.MiddleOf("place4")) / 2;

        game.Press(game.MiddleOf("beg1"));
        game.MoveTo(between);
        game.Release(between);

        var filled = Assert.Single(Beans(game, "place"), place => place.Renderer.Enabled);
        Assert.True(filled.Children[0].Renderer.Enabled);
        Assert.False(game.Find("beg1").Children[0].Renderer.Enabled);
    }

    [Fact]
    public void TheBeansStayInForTheWholeRoastAndComeBackDark()
    {
        var game = Fixture.InScene("Roasted");
        var player = new Player(game);
        player.PlayUntil(() => Beans(game, "place").All(place => place.Renderer.Enabled));

        game.Wait(19);
        // Nineteen seconds into the roast nothing may be on offer, so no bean can be taken out
        // early.
        Assert.Empty(Offer.AllIn(game.World));

        player.PlayUntilOffered("valve");
        // The pattern also demands exactly one child, with its renderer on, so a bean that came
        // back without its face would fail.
        Assert.All(Beans(game, "beg"), bean => Assert.True(bean is { Renderer: { Enabled: true, Colour.G: < 0 }, Children: [{ Renderer.Enabled: true }] }));
    }

    /// <summary>The hand knows the roaster by the beans, and not by the roasting room's place in the list of scenes.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABeanPickedUpPointsAtTheRoasterWhereverTheRoomIsListed(bool moved)
    {
        using var copy = new ShippedContent();
        if (moved)
        {
            // The room is taken out before it is put back behind "Eating", so that it stays listed
            // once; the check of Faults below shows that the edited copy still loads cleanly.
            copy.Change("settings.yaml", "  - Roasted\n", "");
            copy.Change("settings.yaml", "  - Eating\n", "  - Eating\n  - Roasted\n");
        }

        Assert.Empty(copy.Faults);
        var game = new Session(new ContentLibrary(copy.Folder), "Roasted");
        new Player(game).PlayUntilOffered("beg1");
        game.Press(game.MiddleOf("beg1"));
        game.Step();
        var hand = game.Find("hand");
        Assert.True(hand.Renderer.Enabled);
        // The same spot is expected for both orders of the list, which is what proves that the
        // order plays no part.
        Fixture.Near(-0.33f, -1.02f, hand.LocalPosition);
    }

    static IEnumerable<SceneObject> Beans(Session game, string name) => Enumerable.Range(1, Roasted.Beans).Select(number => game.Find(name + number));
}
