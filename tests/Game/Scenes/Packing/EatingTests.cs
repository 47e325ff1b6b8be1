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
        var finales = CountFinales(game);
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
        Assert.Equal((1, false, false), (finales(), Chews(game, 1), Chews(game, 2)));

        // Whoever ate last, both laugh, and no chewing mouth is painted over the laugh.
        Assert.Equal(["picnic/girl-joy", "picnic/boy-joy"], Fixture.Drawn(game).Where(sprite => sprite.Split('-', '/').Intersect(["joy", "smile", "bite", "chew"]).Any()));
    }

    /// <summary>
    /// While either chocolate is carried, the hand at its mouth shows the way and neither hand glides; each comes back with its
    /// fingertip on its own chocolate, so that no glide seems to show the one that was carried across it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void WhileAChocolateIsCarriedNoHandGlidesAndEachComesBackOnItsOwn(int carried)
    {
        var game = Fixture.InScene("Eating");
        new Player(game).PlayUntilOffered("pk2");
        game.Tap("pk2");
        // The chocolates can be taken, and the hands are half way to the mouths.
        game.Wait(2.5f);
        var at = game.MiddleOf($"choc{carried}");
        game.Press(at);
        game.Slide(at, at + new Vector2(0.4f, -0.4f), 10);
        Assert.Empty(GlidingHands(game));

        game.Release(at + new Vector2(0.4f, -0.4f));
        game.Step(2);
        Assert.Equal([1, 2], GlidingHands(game));
        foreach (var child in GlidingHands(game))
        {
            var tip = game.Find($"hand{child}").Children.First(part => part.Name == "fingertip").Position.AsVector2();
            Assert.True(game.Find($"choc{child}").Get<Area>().Shape.Contains(tip), $"hand{child} at {tip}");
        }
    }

    /// <summary>Runs of the monkey in which a child carried one chocolate while the other's hand glided.</summary>
    [Theory]
    [InlineData(10398)]
    [InlineData(14793)]
    [InlineData(23086)]
    public void AGlidingHandNeverSeemsToShowTheChocolateThatIsCarried(int seed) =>
        Assert.Empty(Monkey.Run(Fixture.Content, "Eating", runs: 1, firstSeed: seed));

    [Fact]
    public void WhateverTheChildDoesBothMouthsComeToRestAndTheFinalePlaysOnce()
    {
        foreach (var seed in Enumerable.Range(1, 30))
        {
            var game = Fixture.InScene("Eating", seed);
            var finales = CountFinales(game);
            PlayAtRandom(game, new Random(seed));
            game.Wait(1.5f);
            Assert.Equal((seed, 1, false, false), (seed, finales(), Chews(game, 1), Chews(game, 2)));
        }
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

    /// <summary>
    /// A child mashing the picnic's last button, faster than the game takes the taps, and then tapping where the title's
    /// play button comes up: the taps still waiting their turn when the picnic ends were meant for it, and start nothing.
    /// </summary>
    [Fact]
    public void TapsMeantForTheEndingDoNotStartTheGameAgainOnTheTitle()
    {
        var title = new Session(Fixture.ContentWithoutAds, Route.Title);
        title.Step();
        var play = title.OnScreen(title.MiddleOf("play"));
        var game = new Session(Fixture.ContentWithoutAds, "Eating");
        new Player(game).PlayUntilOffered("next");
        var next = game.OnScreen(game.MiddleOf("next"));
        foreach (var place in Enumerable.Repeat(next, 20).Append(play))
        {
            game.World.Input.Enqueue(new(InputKind.Press, InputEvent.Mouse, place));
            game.World.Input.Enqueue(new(InputKind.Release, InputEvent.Mouse, place));
        }

        var waitingAtTheEnd = false;
        game.Stepping += () => waitingAtTheEnd |= game.World.SceneName == "Eating" && !game.World.Input.IsDrained;
        game.WaitUntil(() => game.World.SceneName == Route.Title);
        Assert.True(waitingAtTheEnd, "the taps should outlast the picnic");
        game.Wait(3);
        Assert.Equal(Route.Title, game.World.SceneName);
        Assert.Contains(Offer.AllIn(game.World), offer => offer.Control.Name == "play");
    }

    /// <summary>Picks anything on offer, in any order, sometimes lets it go astray, and pauses at random, until "next" comes.</summary>
    static void PlayAtRandom(Session game, Random random)
    {
        var player = new Player(game);
        for (var moves = 0; !Offer.AllIn(game.World).Exists(offer => offer.LeavesTheScene); moves++)
        {
            Assert.True(moves < 200, "the picnic never came to its end");
            if (Offer.AllIn(game.World) is { Count: > 0 } offers && offers[random.Next(offers.Count)] is var offer)
            {
                var pointer = player.Begin(offer);
                if (random.Next(4) == 0)
                    game.Slide(pointer, pointer = new(random.NextSingle() * 9 - 4.5f, random.NextSingle() * 6 - 3));
                game.Step(random.Next(30));
                game.Release(pointer);
            }

            game.Step(random.Next(Steps.In(3)));
        }
    }

    /// <summary>Counts the finale's chimes from now on.</summary>
    static Func<int> CountFinales(Session game)
    {
        var (chime, chimes) = (game.Find("parS").Get<SoundSource>().Clip, 0);
        game.Stepped += () => chimes += game.World.Audio.Requests.ToArray().Count(request => request is { Action: SoundAction.Play } && request.Clip == chime);
        return () => chimes;
    }

    static bool Chews(Session game, int child) => game.Find(child == 1 ? "mouth" : "mouth2").Get<Animation>().Enabled;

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
