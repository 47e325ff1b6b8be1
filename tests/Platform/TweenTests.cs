/*
 * Checks the curves, timing and precedence of tweens by running a session for set spans of time
 * and reading where the object has got to. Each test gets a fresh session with one child at its
 * parent's origin and the parent at (10, 0), so local and world places differ. Expected places
 * follow from distance, speed and time passed.
 */
namespace BeanToBite.Tests;

public class TweenTests
{
    readonly Session game = Fixture.Of("objects: [{ at: [10, 0], children: [{ name: it }] }]");

    SceneObject It => game.Find("it");

    float X => MathF.Round(It.LocalPosition.X, 3);

    [Fact]
    public void EveryCurveIsUnbrokenAndArrives()
    {
        Assert.Equal([21, 22, 24, 27, 32], new[] { Ease.Linear, Ease.Spring, Ease.BounceOut, Ease.BackOut, Ease.Punch }.Select(ease => (int)ease));
        foreach (var ease in Enum.GetValues<Ease>())
        {
            var way = Enumerable.Range(0, 1001).Select(i => ease.At(i / 1000f)).ToArray();
            Assert.Equal((0, ease == Ease.Punch ? 0 : 1), (way[0], way[^1]));
            Assert.True(way.Zip(way.Skip(1)).All(pair => Math.Abs(pair.First - pair.Second) < 0.06f), $"{ease} jumps");
        }

        Assert.Equal(1, Ease.BounceOut.At(1 / 2.75f), 3);
        Assert.True(Ease.BackOut.At(0.6f) > 1 && Ease.QuadIn.At(0.5f) == 0.25f);
    }

    [Theory]
    [InlineData(Loop.None, 4)]
    [InlineData(Loop.Repeat, 1)]
    [InlineData(Loop.PingPong, 3)]
    public void EachCycleWaitsTheDelayAndCallsBack(Loop loop, float x)
    {
        var cycles = 0;
        It.MoveLocal(x: 4, speed: 4, delay: 0.5f, loop: loop, then: () => cycles++);
        game.Wait(2);
        // Four units at speed 4 take 1 s after 0.5 s of delay, and the second cycle's delay ends
        // just now. The next 0.25 s covers one unit, from 0 for Repeat and back from 4 for
        // PingPong.
        Assert.Equal((4, 1), (X, cycles));
        game.Wait(0.25f);
        Assert.Equal(x, X);
    }

    [Fact]
    public void AWorldMoveLeavesTheOtherAxisToRideOnTheParent()
    {
        It.Move(y: 2);
        It.Parent!.Move(x: 5);
        game.Wait(1);
        Fixture.Near(5, 2, It.Position);
    }

    [Fact]
    public void ADelayedTweenTakesOverWhenItStartsFromWhereTheObjectThenIs()
    {
        It.MoveLocal(x: 8, seconds: 4);
        It.MoveLocal(x: 0, seconds: 1, delay: 1);
        game.Wait(1);
        // Two units in the first second; the second tween then sets out from 2, and the first no
        // longer pulls towards 8.
        Assert.Equal(2, X);
        game.Wait(4);
        Assert.Equal(0, X);
    }

    [Fact]
    public void AnIdenticalRequestIsDroppedEvenWhileTheFirstIsPaused()
    {
        It.MoveLocal(x: 4, seconds: 2);
        game.Wait(1);
        It.PauseTweens();
        It.MoveLocal(x: 4, seconds: 2);
        game.Wait(1);
        // A second tween, had it been taken, would have moved on from 2 in this second.
        Assert.Equal(2, X);
        It.ResumeTweens();
        game.Wait(0.5f);
        It.StopTweens();
        game.Wait(1);
        Assert.Equal(3, X);
    }

    [Fact]
    public void NoDistanceAtASpeedEndsAtOnce()
    {
        var ended = false;
        It.MoveLocal(0, 0, speed: 5, then: () => ended = true);
        game.Step();
        Assert.True(ended);
    }

    [Fact]
    public void TurnsGoTheShortWaySpinsGoRoundAndShakesComeHome()
    {
        It.Rotation = 170;
        It.Rotate(-150, speed: 40);
        game.Wait(0.5f);
        // From 170 to -150 is 40 degrees by way of 180, so half of it ends at 190, which reads as
        // -170.
        Assert.Equal(-170, It.Rotation, 2);
        game.Wait(0.5f);
        It.Spin(-2, speed: 360);
        game.Wait(0.25f);
        // A quarter second at 360 turns 90 degrees back from -150, to -240, which reads as 120.
        Assert.Equal(120, It.Rotation, 2);
        game.Wait(2);
        It.Shake(5, seconds: 1);
        game.Step(2);
        Assert.InRange(It.Rotation + 150, 3, 5);
        game.Wait(1);
        Assert.Equal(-150, It.Rotation, 2);
    }
}
