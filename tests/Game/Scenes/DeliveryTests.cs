/*
 * Loading the truck and driving it through town are tested in their two scenes. The loading test
 * reads the lines the game writes as well as the final positions; the driving tests hold and
 * release Go, and watch the town's background, a wheel and the engine sound.
 */
namespace BeanToBite.Tests;

public class DeliveryTests
{
    [Fact]
    public void TheTruckLeavesOnceHoweverQuicklyItIsLoaded()
    {
        var game = Fixture.InScene("loadingbox-scene");
        game.Step();
        // No time passes between the boxes, so all five drops come at once. The "c" count must
        // still fall from 4 to 0, the "d" count rise from 1 to 5, and "lets go" appear once, at
        // the end.
        for (var box = 5; box >= 1; box--)
        {
            game.Press(game.MiddleOf($"box{box}"));
            game.Release(game.MiddleOf("hold"));
        }

        game.Wait(5);
        Assert.Equal(
            ["c: 4", "d: 1", "c: 3", "d: 2", "c: 2", "d: 3", "c: 1", "d: 4", "c: 0", "d: 5", "lets go"],
            game.Lines.Where(line => line is "lets go" or [_, ':', ..]));
        Fixture.Near(11.38f + 0.28f, -0.28f - 0.46f, game.Find("box5").Position);
        Assert.Equal(new(0.9f), game.Find("box1").LocalScale);
    }

    [Fact]
    public void TheTownMovesOnlyWhileGoIsHeld()
    {
        var game = Fixture.InScene("Dilivery");
        var (go, start) = (game.MiddleOf("Go"), game.Find("bg").Position.X);
        game.Press(go);
        game.Wait(1);
        game.Release(go);
        // A short wait lets the truck come to a halt before its resting place is noted; the next
        // second must change neither town nor wheel.
        game.Wait(0.2f);
        var (stop, wheel) = (game.Find("bg").Position.X, game.Find("t1").Rotation);
        game.Wait(1);

        Assert.InRange(start - stop, 4.8f, 5.3f);
        Assert.Equal((stop, wheel, false), (game.Find("bg").Position.X, game.Find("t1").Rotation, EngineRuns(game)));
    }

    [Fact]
    public void ATruckLeftDrivingArrivesFallsSilentAndTakesNoMorePresses()
    {
        var game = Fixture.InScene("Dilivery");
        var (go, town) = (game.MiddleOf("Go"), game.Find("bg"));
        game.Press(go);
        game.Wait(0.2f);
        // Letting go away from the button leaves the truck driving, which the wait below relies
        // on.
        game.Release(Vector2.Zero);

        // This press lands before the arrival and reports after it.
        game.WaitUntil(() => town.Position.X < -4.55f);
        game.Press(go);
        game.WaitUntil(() => !game.Find("Go").Renderer.Enabled);
        var end = town.Position;
        game.Wait(0.2f);
        game.Release(Vector2.Zero);
        game.Wait(2);
        Assert.False(EngineRuns(game));

        game.Press(go);
        game.Wait(0.5f);
        Assert.Equal((end, false), (town.Position, EngineRuns(game)));
    }

    static bool EngineRuns(Session game) => game.Find("truckS").Get<SoundSource>().IsPlaying;
}
