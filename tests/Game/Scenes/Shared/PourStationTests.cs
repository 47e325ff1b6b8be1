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
        foreach (var control in taps.Split(' '))
            room.TapWhenOffered(control);

        Assert.True(room.Find("macS").Get<SoundSource>().IsPlaying);
        Assert.Equal(["wh3", "wh4"], PourStationAtRest.WheelsTurning(room).Intersect(["wh1", "wh2", "wh3", "wh4"]));

        room.Wait(5);
        Assert.False(room.Find("macS").Get<SoundSource>().IsPlaying);
        Assert.Equal([], PourStationAtRest.WheelsTurning(room));
    }
}
