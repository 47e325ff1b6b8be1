namespace BeanToBite.Tests;

public class ComingToRestTests
{
    const string WayOut = "  - { name: next, sprite: controls/next, at: [3.9, 2], collider: 1.4, tap: { up: next } }\n";

    const string Sun = "  - { name: sun, at: [3, -2], idle: true, children: [{ sprite: fx/spark, animation: { turn: 5 } }] }\n";

    /// <summary>An item that can be picked up and put down again for ever, to no end. It clicks when it is picked up.</summary>
    const string Toy = "  - { name: click, sound: click }\n" +
        "  - { name: toy, sprite: controls/next, at: [0, -2], collider: 1.4, scripts: [Drag] }\n";

    [Fact]
    public void NamesWhatStillMovesOrSoundsButLeavesIdleMotionAlone()
    {
        var game = Fixture.Of("objects:\n" + WayOut + Sun + """
              - { name: windmill, sprite: fx/spark, at: [-3, 0], animation: { spin: 90 } }
              - { name: bucket, sprite: fx/spark, at: [0, 2] }
              - { name: far, sprite: fx/spark, at: [20, 0], animation: { spin: 90 } }
              - { name: flat, sprite: fx/spark, scale: [1, 0], animation: { spin: 90 } }
              - { name: hum, sound: { clip: motor-loop, autoplay: true } }
            """);
        game.Find("bucket").Move(y: -2, seconds: 1, loop: Loop.PingPong);

        var failure = Assert.Throws<PlaytestFailure>(() => Rest.Check(game));

        Assert.Equal(
            $"{game.World.SceneName} did not come to rest: \"bucket\" still has a tween; \"windmill\" still is animated; " +
            "the loop \"motor-loop\" of \"hum\" still plays",
            failure.Message);
    }

    [Fact]
    public void PassesASceneWhoseOnlyMotionIsIdleAndWhoseLastSlideEnds()
    {
        var game = Fixture.Of("objects:\n" + WayOut + Sun + "  - { name: wagon, sprite: fx/spark, at: [-3, 0] }\n");
        game.Find("wagon").Move(x: 3, seconds: 4);
        Assert.True(Rest.Check(game));
    }

    [Fact]
    public void ASceneThatOffersMoreThanItsWayOutHasOnlyPaused()
    {
        var game = Fixture.Of("objects:\n" + WayOut + Toy);
        Assert.False(Rest.Check(game));
    }

    [Fact]
    public void ASceneThatNeverOffersItsWayOutAloneFails()
    {
        var game = Fixture.Of("objects:\n" + WayOut + Toy);
        var player = new Player(game) { ChecksRestOf = game.World.SceneName };
        var failure = Assert.Throws<PlaytestFailure>(player.FinishScene);
        Assert.Equal($"{game.World.SceneName} did not come to rest: \"toy\" is offered again", failure.Message);
    }

    /// <summary>Things that look still between the times they come round: each is caught in the watch, unless it is idle.</summary>
    [Theory]
    [InlineData("a click every 1.5 s", 1.5f, false, "\"ticker\" started \"click\" while it was watched")]
    [InlineData("a click every 7 s", 7f, false, "\"ticker\" started \"click\" while it was watched")]
    [InlineData("a click every 7 s from what is idle", 7f, true, null)]
    public void HearsAnEffectStartedAgainAndAgain(string what, float seconds, bool idle, string? fault)
    {
        var game = Fixture.Of("objects:\n" + WayOut + $"  - {{ name: ticker, sound: click, idle: {idle.ToString().ToLowerInvariant()} }}\n");
        game.Find("ticker").Add(new Ticker(seconds, ticker => ticker.Get<SoundSource>().Play()));
        Assert.True(fault is null ? Rest.Check(game) : Assert.Throws<PlaytestFailure>(() => Rest.Check(game)).Message.EndsWith(fault, StringComparison.Ordinal), what);
    }

    [Fact]
    public void WatchesARoutineThatNodsMoreSlowlyThanASwing()
    {
        var game = Fixture.Of("objects:\n" + WayOut + "  - { name: nodder, sprite: fx/spark, at: [-3, 0] }\n");
        game.Find("nodder").Add(new Ticker(7, nodder => nodder.Shake(10, seconds: 0.3f)));
        var failure = Assert.Throws<PlaytestFailure>(() => Rest.Check(game));
        Assert.StartsWith($"{game.World.SceneName} did not come to rest: \"nodder\" still ", failure.Message);
    }

    /// <summary>The duck's round in the picnic is the slowest repeat of the scenes: 20 s, swimming across and back to the start.</summary>
    [Fact]
    public void WatchesAnIdleRoundToItsEnd()
    {
        var game = Fixture.Of("objects:\n" + WayOut + """
              - { name: duck, sprite: fx/spark, at: [3, 2], idle: true }
              - { name: quack, sound: click }
            """);
        game.Find("duck").Move(x: -3, seconds: 20, loop: Loop.Repeat, then: () => game.Find("quack").Get<SoundSource>().Play());
        var failure = Assert.Throws<PlaytestFailure>(() => Rest.Check(game));
        Assert.Equal($"{game.World.SceneName} did not come to rest: \"quack\" started \"click\" while it was watched", failure.Message);
    }

    /// <summary>Does the same thing at the same pace for as long as it lasts.</summary>
    sealed class Ticker(float seconds, Action<SceneObject> act) : Script
    {
        protected override void OnStart() => Start(Ticking());

        IEnumerator<Pause> Ticking()
        {
            while (true)
            {
                yield return Wait(seconds);
                act(Owner);
            }
        }
    }
}
