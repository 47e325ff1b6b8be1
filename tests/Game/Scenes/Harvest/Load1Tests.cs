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
        game.WaitUntil(() => Basket.Collider.Enabled);

        Fixture.Near(inHands.X, inHands.Y, Basket.LocalPosition);
        Assert.True(Basket.Renderer.Enabled);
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

    void CarryBasketAlongTheHint()
    {
        new Player(game).PlayUntilOffered("bas");
        var grip = game.MiddleOf("bas");
        game.Press(grip);
        game.Slide(grip, HintEnd);
    }
}
