/*
 * Records the angle of a bell at each step for six seconds and checks that it settles near 0
 * without a sudden turn.
 */
namespace BeanToBite.Tests;

public class PulpingTests
{
    [Fact]
    public void TheRungBellSwingsOutAndHangsStillWithoutAJump()
    {
        var game = Fixture.InScene("machinePulpOff");
        new Player(game).PlayUntilOffered("pulpByMachineButton");
        var bell = game.Find("wall1");
        var swings = new List<float>();
        for (var step = 0; step < Steps.In(6); step++)
        {
            game.Step();
            swings.Add(bell.LocalRotation);
        }

        Assert.False(bell.Get<Animation>().Enabled);
        Assert.All(swings.TakeLast(Steps.In(1)), angle => Assert.Equal(0, angle, 0.3f));
        // Each angle is paired with the next, so a bell set from 2 degrees straight to 0 would
        // give -2 and fail.
        Assert.All(swings.Zip(swings.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, -0.3f, 0.3f));
    }
}
