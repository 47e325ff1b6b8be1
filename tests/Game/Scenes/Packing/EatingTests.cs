namespace BeanToBite.Tests;

public class EatingTests
{
    [Fact]
    public void CountsLeftByAnEarlierSceneSetNothingOff()
    {
        var game = Fixture.Of("objects: []");
        (GameManager.Instance.count, GameManager.Instance.ctr) = (3, 2);
        game.World.LoadScene("Eating");
        game.Wait(3);
        Assert.Equal(["left-pack", "right-pack"], Offered(game));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    public void EachGlidingHandIsSeenOnlyWhileItsChocolateCanBeTaken(int first, int second)
    {
        var game = Fixture.InScene("Eating");
        var player = new Player(game);
        player.PlayUntilOffered("pk2");
        Assert.Empty(GlidingHands(game));
        game.Tap("pk2");
        game.Wait(0.5f);
        Assert.Empty(Offered(game));
        game.Wait(2);
        Assert.Equal([1, 2], GlidingHands(game));

        Feed(game, first);
        Assert.Equal([second], GlidingHands(game));
        Feed(game, second);
        Assert.Empty(GlidingHands(game));
        Assert.Equal(["next"], Offered(game));

        // Whoever ate last, both laugh, and no chewing mouth is painted over the laugh.
        Assert.Equal(["picnic/girl-joy", "picnic/boy-joy"], Fixture.Drawn(game).Where(sprite => sprite.Split('-', '/').Intersect(["joy", "smile", "bite", "chew"]).Any()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheEndingStopsTheMusicIfThereIsAnyAndReturnsToTheTitle(bool musicPlays)
    {
        var game = Fixture.InScene("Eating");
        var music = game.Find("bgS");
        if (!musicPlays)
            music.Destroy();
        new Player(game).FinishScene();
        Assert.Equal((Route.Title, true), (game.World.SceneName, music.IsDestroyed));
    }

    [Theory]
    [InlineData(0, -1, true)]
    [InlineData(2.39f, -1.9f, true)]
    [InlineData(0, 0.01f, false)]
    [InlineData(-2.41f, -1, false)]
    [InlineData(0, -1.92f, false)]
    public void APressBitesOnlyInsideTheTreatAndTheCursorComesBack(float x, float y, bool bites)
    {
        var game = Fixture.Of("""
            sounds: { eatingsound: munch }
            objects:
              - { name: treat, collider: 6, scripts: [EatScript] }
              - { name: DepthMask, sprite: fx/dot, at: [9, 9], turn: 30 }
            """);
        var presses = 0;
        game.Find("treat").Get<EatScript>().ActionDownEvent += () => presses++;
        game.Press(new(x, y));
        Assert.False(game.World.CursorVisible);
        game.Release(new(1, -1));

        Assert.Equal((1, true, bites), (presses, game.World.CursorVisible, game.Find("eatingsound").Get<SoundSource>().IsPlaying));
        Assert.Equal(bites ? ["Rect Start", "In To The Rect Start", "Rect End"] : ["Rect Start", "Rect End"], game.Lines.Where(line => line.Contains("Rect")));
        Assert.Equal(bites, game.World.Stage.TryFind("DepthMask copy") is not null);
        if (bites)
            Fixture.Near(x, y, game.Find("DepthMask copy").Position);
    }

    /// <summary>Seeds at which taps on "next", and the mashing around them, once started the game again.</summary>
    [Theory]
    [InlineData(196)]
    [InlineData(448)]
    public void WithoutAdsTheEndingLeadsToTheTitleAndNoFurther(int seed) =>
        Assert.Empty(Monkey.Run(Fixture.ContentWithoutAds, "Eating", runs: 1, firstSeed: seed));

    static string[] Offered(Session game) => [.. Offer.AllIn(game.World).Select(offer => offer.Control.Name)];

    static int[] GlidingHands(Session game) => [.. Enumerable.Range(1, 2).Where(child => game.Find($"hand{child}").Renderer.Enabled)];

    /// <summary>Flicks the chocolate at a cheek; it must end up in the mouth all the same.</summary>
    static void Feed(Session game, int child)
    {
        var mouth = game.Find($"mouthcoll{child}");
        game.Press(game.MiddleOf($"choc{child}"));
        game.Release(new(mouth.Position.X + 0.8f, mouth.Position.Y));
        game.Wait(1.5f);
        Fixture.Near(mouth.Position.X, mouth.Position.Y, game.Find($"choc{child}").Position);
    }
}
