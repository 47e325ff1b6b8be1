/*
 * Drives a pour scene through the taps of a player and checks that the one motor runs for as long
 * as a machine still needs it.
 */
namespace BeanToBite.Tests;

public class PourStationTests
{
    /// <summary>The first machine is switched off as soon as it is offered, while the others still pour.</summary>
    [Theory]
    [InlineData("mixingscene2", "val val onbtn1 onbtn2 onbtn3 onbtn1")]
    [InlineData("Topping", "valve valve onbtn1 onbtn2 onbtn3 onbtn1")]
    public void TheMotorRunsUntilTheLastMachineRests(string scene, string taps)
    {
        var room = Fixture.InScene(scene);
        // onbtn1 stands twice in the list: its first tap starts machine 1, and its last one, once
        // it is offered again, stops it while 2 and 3 pour on.
        foreach (var control in taps.Split(' '))
            room.TapWhenOffered(control);

        Assert.True(room.Find("macS").Get<SoundSource>().IsPlaying, "the motor stopped with the first machine");
        var turning = PourStationAtRest.WheelsTurning(room);
        Assert.DoesNotContain("wh1", turning);
        Assert.Contains("wh3", turning);

        // No further tap is made, so the other two machines must come to rest by themselves in
        // this time.
        room.Wait(5);
        Assert.False(room.Find("macS").Get<SoundSource>().IsPlaying);
        Assert.Equal([], PourStationAtRest.WheelsTurning(room));
    }
}
