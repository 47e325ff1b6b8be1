namespace BeanToBite.Tests;

public class ComingToRestTests
{
    const string WayOut = "  - { name: next, sprite: controls/next, at: [3.9, 2], collider: 1.4, tap: { up: next } }\n";

    const string Sun = "  - { name: sun, sprite: fx/spark, at: [3, -2], idle: true, children: [{ sprite: fx/spark, animation: { turn: 5 } }] }\n";

    [Fact]
    public void NamesWhatStillMovesSoundsOrIsOfferedButLeavesIdleMotionAlone()
    {
        var game = Fixture.Of("objects:\n" + WayOut + Sun + """
              - { name: windmill, sprite: fx/spark, at: [-3, 0], animation: { spin: 90 } }
              - { name: bucket, sprite: fx/spark, at: [0, 2] }
              - { name: lever, sprite: controls/next, at: [0, -2], collider: 1.4, tap: { down: pull } }
              - { name: hum, sound: { clip: motor-loop, autoplay: true } }
            """);
        game.Find("bucket").Move(y: -2, seconds: 1, loop: Loop.PingPong);

        var failure = Assert.Throws<PlaytestFailure>(() => Rest.Check(game, used: _ => true));

        Assert.Equal(
            $"{game.World.SceneName} did not come to rest: \"bucket\" still has a tween; \"lever\" is offered again; " +
            "\"windmill\" still is animated; the loop \"motor-loop\" of \"hum\" still plays",
            failure.Message);
    }

    [Fact]
    public void AControlNotUsedYetMeansThatTheSceneIsNotFinished()
    {
        var game = Fixture.Of("objects:\n" + WayOut + "  - { name: lever, sprite: controls/next, at: [0, -2], collider: 1.4, tap: { down: pull } }\n");
        Assert.False(Rest.Check(game, used: _ => false));
    }

    [Fact]
    public void PassesASceneWhoseOnlyMotionIsIdleAndWhoseLastSlideEnds()
    {
        var game = Fixture.Of("objects:\n" + WayOut + Sun + "  - { name: wagon, sprite: fx/spark, at: [-3, 0] }\n");
        game.Find("wagon").Move(x: 3, seconds: 4);
        Assert.True(Rest.Check(game, used: _ => true));
    }
}
