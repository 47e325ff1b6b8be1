/*
 * Checks that StepClock hands out sixty steps a second whatever the display's rate, and drops the
 * backlog after a stall.
 */
using BeanToBite.Desktop;

namespace BeanToBite.Tests.Desktop;

public class StepClockTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void TenSecondsAreSixHundredStepsOnEveryDisplay(int hertz)
    {
        var clock = new StepClock();

        int steps = Enumerable.Range(1, 10 * hertz).Sum(frame => clock.TakeSteps(TimeSpan.FromSeconds((double)frame / hertz)));

        Assert.Equal(600, steps);
    }

    [Fact]
    public void AStallIsForgottenAndTheNextStepComesWhenPromised()
    {
        var clock = new StepClock();
        var now = TimeSpan.FromSeconds(7.003);

        // Seven seconds would be some 420 steps, but the clock gives its most at once and forgets
        // the rest, so 99% of the promised wait yields none.
        Assert.Equal(StepClock.MostStepsAtOnce, clock.TakeSteps(now));
        Assert.Equal(0, clock.TakeSteps(now + clock.UntilNextStep(now) * 0.99));
        Assert.Equal(1, clock.TakeSteps(now + clock.UntilNextStep(now)));
    }
}
