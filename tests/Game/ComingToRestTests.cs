namespace BeanToBite.Tests;

public class ComingToRestTests
{
    const string WayOut = "  - { name: next, sprite: controls/next, at: [3.9, 2], collider: 1.4, tap: { up: next }, rest: exit }\n";

    /// <summary>It drifts, and its rays turn on it: each says so for itself.</summary>
    const string Sun = "  - { name: sun, at: [3, -2], idle: true, animation: { move: [0.2, 0], seconds: 3 },\n" +
        "      children: [{ idle: true, sprite: fx/spark, animation: { turn: 5 } }, { name: disc, sprite: fx/spark }] }\n";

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
    public void AnIdleParentCoversOnlyItselfNotWhatItsChildrenDoOfTheirOwn()
    {
        var game = Fixture.Of("objects:\n" + WayOut + """
              - name: girl
                idle: true
                animation: { turn: 2, seconds: 3 }
                children:
                  - { name: body, sprite: fx/spark }
                  - { name: mouth, sprite: fx/spark, animation: { frames: [fx/dot, fx/spark], seconds: 0.7 } }
            """);

        var failure = Assert.Throws<PlaytestFailure>(() => Rest.Check(game));

        Assert.Equal($"{game.World.SceneName} did not come to rest: \"mouth\" still is animated", failure.Message);
    }

    [Fact]
    public void AnAnimationThatAScriptStartedIsNamedEvenWhileItsPictureIsHidden()
    {
        var game = Fixture.Of("objects:\n" + WayOut + """
              - { name: smile, sprite: fx/spark, idle: true, animation: { turn: 2 } }
              - { name: mouth, sprite: fx/spark, shown: false, animation: { frames: [fx/dot, fx/spark], seconds: 0.7, enabled: false } }
            """);
        game.Find("mouth").Get<Animation>().Enabled = true;

        var failure = Assert.Throws<PlaytestFailure>(() => Rest.Check(game));

        Assert.Equal($"{game.World.SceneName} did not come to rest: \"mouth\" still is animated while hidden", failure.Message);
    }

    [Theory]
    [InlineData("collider: 1", "has a collider")]
    [InlineData("tap: { up: next }, collider: 1", "has the script TapButton")]
    [InlineData("collider: 1, scripts: [Drag]", "has a collider")]
    [InlineData("sound: click", "has a sound")]
    [InlineData("scripts: { RunsWith: { motor: hum } }", "has the script RunsWith")]
    public void AnIdleThatHidesWorkNeedsAReasonAndTheSceneFileSaysWhere(string work, string named)
    {
        var file = "objects:\n" + WayOut + "  - { name: hum, sound: motor-loop }\n" +
            $"  - {{ name: worker, sprite: fx/spark, idle: true, {work} }}\n";

        var fault = Assert.Throws<ContentException>(() => Fixture.Of(file)).Message;

        Assert.Matches($@":4: ""worker"" {named}, so its idle needs a reason in words$", fault);
        Fixture.Of(file.Replace("idle: true", "idle: it turns for as long as the scene lasts", StringComparison.Ordinal));
    }

    [Fact]
    public void WhatAScriptMovesIsNamedIfItsIdleGivesNoReason()
    {
        const string Windmill = "  - { name: windmill, sprite: fx/spark, idle: IDLE }\n";
        foreach (var (idle, faults) in new[] { ("true", "\"windmill\" moves by a script, so its idle needs a reason in words"), ("it turns for as long as the scene lasts", null) })
        {
            var game = Fixture.Of("objects:\n" + WayOut + Windmill.Replace("IDLE", idle, StringComparison.Ordinal));
            game.Find("windmill").Spin(-45, speed: 90, loop: Loop.Repeat);
            if (faults is null)
                Assert.True(Rest.Check(game));
            else
                Assert.Equal($"{game.World.SceneName} did not come to rest: {faults}", Assert.Throws<PlaytestFailure>(() => Rest.Check(game)).Message);
        }
    }

    [Theory]
    [InlineData("yes")]
    [InlineData("it turns")]
    public void AReasonIsSaidInWords(string idle)
    {
        var fault = Assert.Throws<ContentException>(() => Fixture.Of($"objects:\n  - {{ name: windmill, idle: {idle} }}\n")).Message;
        Assert.EndsWith($"idle is true, false, or why it goes on moving in words, not \"{idle}\"", fault);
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

    /// <summary>Only the scene file forgives a control offered beside the way out, by saying that it starts another round.</summary>
    [Theory]
    [InlineData("", false)]
    [InlineData(", rest: round", true)]
    public void AControlMayStayOfferedAtRestOnlyIfTheFileSaysItStartsARound(string mark, bool forgiven)
    {
        var game = Fixture.Of("objects:\n" + WayOut + Toy.Replace("scripts: [Drag] }", $"scripts: [Drag]{mark} }}", StringComparison.Ordinal));
        Assert.Equal(forgiven, Rest.GoesRound(game.World));
        Assert.Equal(forgiven, Rest.Check(game));
    }

    /// <summary>Things that look still between the times they come round: each is caught in the watch, unless it is idle.</summary>
    [Theory]
    [InlineData("a click every 1.5 s", 1.5f, false, "\"ticker\" started \"click\" while it was watched")]
    [InlineData("a click every 7 s", 7f, false, "\"ticker\" started \"click\" while it was watched")]
    [InlineData("a click every 7 s from what is idle", 7f, true, null)]
    public void HearsAnEffectStartedAgainAndAgain(string what, float seconds, bool idle, string? fault)
    {
        var game = Fixture.Of("objects:\n" + WayOut + $"  - {{ name: ticker, sound: click, idle: {(idle ? "it ticks for as long as the scene lasts" : "false")} }}\n");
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
              - { name: duck, sprite: fx/spark, at: [3, 2], idle: it swims round for as long as the scene lasts }
              - { name: quack, sound: click }
            """);
        game.Find("duck").Move(x: -3, seconds: 20, loop: Loop.Repeat, then: () => game.Find("quack").Get<SoundSource>().Play());
        var failure = Assert.Throws<PlaytestFailure>(() => Rest.Check(game));
        Assert.Equal($"{game.World.SceneName} did not come to rest: \"quack\" started \"click\" while it was watched", failure.Message);
    }

    /// <summary>Does the same thing at the same pace for as long as it lasts.</summary>
    [Finds<SoundSource>(Own = true)]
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
