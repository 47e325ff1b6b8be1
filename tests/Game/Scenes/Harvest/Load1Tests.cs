/*
 * Baskets are carried from the kid's hands to the truck in the Load scene, with the pointer held
 * for various times or let go at various places. "bas" is the basket being carried, and "bas1" to
 * "bas4" are the places on the bed, shown once filled. Most steps go through
 * CarryBasketAlongTheHint, which waits for a basket and leaves the pointer down, so the caller has
 * to release it.
 */
namespace BeanToBite.Tests;

public class Load1Tests
{
    /// <summary>Where the fingertip ends its glide.</summary>
    static readonly Vector2 HintEnd = new(0.2f, 0.66f);

    readonly Session game = Fixture.InScene("Load");

    SceneObject Basket => game.Find("bas");

    [Theory]
    [InlineData(0)]
    [InlineData(2.5f)] // The kid is walking off.
    [InlineData(7)] // He is on his way back.
    [InlineData(12)] // He is waiting with the next one.
    public void TheNextBasketIsInTheKidsHandsHoweverLongThePointerStaysDown(float seconds)
    {
        var inHands = Basket.LocalPosition;
        CarryBasketAlongTheHint();
        game.Wait(seconds);
        game.Release(HintEnd);
        // The basket's collider comes on again when the next one can be taken.
        game.WaitUntil(() => Basket.Collider.Enabled);

        Fixture.Near(inHands.X, inHands.Y, Basket.LocalPosition);
        Assert.True(Basket.Renderer.Enabled);
        // One long hold may load only one basket, so the second place must still be empty.
        Assert.False(game.Find("bas2").Renderer.Enabled);
    }

    [Fact]
    public void FollowingTheHandLoadsEachBasketInAPlaceThatLooksLikeIt()
    {
        for (var number = 1; number <= 4; number++)
        {
            CarryBasketAlongTheHint();
            game.Release(HintEnd);

            var place = game.Find($"bas{number}").Renderer;
            Assert.True(place.Enabled);
            Assert.Equal(Basket.Renderer.Sprite, place.Sprite);
        }
    }

    /// <summary>The kid comes from behind the truck, so the free places nearest him are the last to be filled.</summary>
    [Theory]
    [InlineData(1, "bas1")]
    [InlineData(1, "bas2")]
    [InlineData(1, "bas3")]
    [InlineData(1, "bas4")]
    [InlineData(2, "bas3")]
    [InlineData(2, "bas4")]
    [InlineData(3, "bas4")]
    [InlineData(4, "bas4")]
    [InlineData(2, "above the truck")]
    [InlineData(3, "behind the truck")]
    public void ABasketLetGoOverTheFreeBedLandsInTheNextPlaceAndElsewhereGoesBack(int number, string where)
    {
        // Fills the places before the one under test: for number 3, the first two.
        for (var loaded = 1; loaded < number; loaded++)
        {
            CarryBasketAlongTheHint();
            game.Release(HintEnd);
        }

        new Player(game).PlayUntilOffered("bas");
        var inHands = Basket.LocalPosition;
        var bed = game.Find("bas4").Position.AsVector2();
        var goal = where switch
        {
            "above the truck" => bed + new Vector2(1.5f, 2.2f),
            "behind the truck" => bed - new Vector2(1.2f, 0),
            _ => game.Find(where).Position.AsVector2(),
        };
        var grip = game.MiddleOf("bas");
        // The basket first moves straight up or down to the goal's height, keeping its x, and only
        // then across to the goal.
        var overTheKid = grip with { Y = goal.Y };
        game.Press(grip);
        game.Slide(grip, overTheKid);
        game.Slide(overTheKid, goal);
        game.Release(goal);
        game.Step(4);

        // Only the goals named after a place count as the bed. The basket then lands in the next
        // free place, not the one under the pointer: the first, dropped over bas4, goes to bas1.
        var taken = where.StartsWith("bas");
        Assert.Equal(taken, game.Find($"bas{number}").Renderer.Enabled);
        // For number 1 this covers places 2 to 4; for number 4 the range is empty and the check
        // passes.
        Assert.All(Enumerable.Range(number + 1, 4 - number), later => Assert.False(game.Find($"bas{later}").Renderer.Enabled));
        Assert.Equal(!taken, Basket.Renderer.Enabled);
        if (!taken)
            Fixture.Near(inHands.X, inHands.Y, Basket.LocalPosition);
    }

    void CarryBasketAlongTheHint()
    {
        new Player(game).PlayUntilOffered("bas");
        var grip = game.MiddleOf("bas");
        game.Press(grip);
        game.Slide(grip, HintEnd);
    }
}
