/*
 * Checks how a script's routines, delayed calls and messages behave as game time advances. xUnit
 * builds the class anew for each test, so each starts with a fresh session and a Probe on its one
 * object. The tests call the probe's methods by name, step the game, then compare what the probe
 * wrote down with the errors that the session kept.
 */
namespace BeanToBite.Tests;

public class RoutineTests
{
    readonly Session game = Fixture.Of("objects: [{ name: it }]");
    readonly Probe probe;

    public RoutineTests() => probe = Probe.On(game.Find("it"));

    [Fact]
    public void ARoutineRunsAtOnceKeepsExactTimeAndEndsByNameInEveryRun()
    {
        probe.Start("Tick");
        probe.Start("Tick");
        // Tick waits 0.1 seconds between ticks. Five steps fall short of that and the sixth
        // completes it, so the two copies go from 2 ticks to 4.
        game.Step(5);
        Assert.Equal(2, probe.Heard.Count);
        game.Step();
        Assert.Equal(4, probe.Heard.Count);
        probe.Stop("Tick");
        game.Wait(1);
        Assert.Equal(4, probe.Heard.Count);
    }

    [Fact]
    public void SwitchingAnObjectOffEndsItsRoutinesButNotItsDelayedCallsAndLetsNoneStartWhileOff()
    {
        probe.Start("Tick");
        probe.CallLater("Ping", 0.5f);
        // This ends the running Tick, and the start below is ignored while the object is off, so
        // only the first tick is heard.
        probe.Owner.Active = false;
        probe.Start("Tick");
        probe.Owner.Active = true;
        game.Wait(1);
        Assert.Equal(["tick", "ping"], probe.Heard);
    }

    [Fact]
    public void AMessageCarriesItsArgumentOnlyWhereOneIsWanted()
    {
        probe.Owner.Send("Number", 7);
        probe.Owner.Send("Ping", 7);
        probe.Owner.Send("Nonsense");
        Assert.Equal(["number 7", "ping"], probe.Heard);
        Assert.Contains("Nonsense", Assert.Single(game.Errors));
    }

    [Fact]
    public void AnExceptionEndsOnlyTheRoutineThatThrewIt()
    {
        game.ExpectsErrors = true;
        probe.Start("Stumble");
        probe.Start("Tick");
        game.Step(6);
        // Stumble throws before it can add "went on", while Tick still reaches its second tick at
        // the sixth step.
        Assert.Equal(["tick", "tick"], probe.Heard);
        Assert.Contains("\"nobody\"", Assert.Single(game.Errors));
    }

    /// <summary>A routine that resumes is judged as its own script, as it was before its wait.</summary>
    [Fact]
    public void AReadAfterAWaitIsJudgedAgainstTheRoutinesScript()
    {
        var later = Fixture.Of("objects: [{ name: it }, { name: nobody, sound: click }]");
        later.ExpectsErrors = true;
        Probe.On(later.Find("it")).Start("ReadAfterAWait");
        later.Step(2);
        Assert.Contains("Probe on \"it\" reads the SoundSource of \"nobody\"", Assert.Single(later.Errors));
    }
}
