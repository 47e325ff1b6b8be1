namespace BeanToBite.Tests;

/// <summary>The kitchen's two chains played in many orders, as a child might, and the controls tapped again after the end.</summary>
public class KitchenOrderTests
{
    const string Machines = "onbtn1 onbtn2 onbtn3";
    const string Heat = "wal onStove onStove wal";
    const string Outlet = "val2 val2";
    // Not the arrow to the milk corner: by the end the "next" button lies over it.
    static readonly string[] Chain = ["val", "onbtn1", "onbtn2", "onbtn3", "val3", "wal", "onStove", "val2"];

    readonly Session kitchen = Fixture.InScene("mixingscene2");

    /// <summary>
    /// Each word is a control tapped once it is on offer; "milk" fetches the three packets, "twice:X" taps X twice at once,
    /// "never:X" fails if X is offered within three seconds, and "wait:N" waits N seconds.
    /// </summary>
    [Theory]
    [InlineData($"val val {Machines} {Machines} {Heat} {Outlet}")]
    [InlineData($"val val {Machines} {Machines} milk val3 val3 {Heat} {Outlet}")]
    [InlineData($"milk val3 val3 {Heat} {Outlet}")]
    [InlineData($"milk val3 val3 {Heat} val {Outlet}")]
    [InlineData($"milk val3 val3 val val {Machines} {Machines} {Heat} {Outlet}")]
    [InlineData($"val milk val {Machines} val3 val3 {Machines} {Heat} {Outlet}")]
    [InlineData($"val val {Machines} milk val3 val3 {Heat} {Outlet}")]
    [InlineData($"val val {Machines} wait:5 milk val3 val3 {Machines} {Heat} {Outlet}")]
    [InlineData($"val val {Machines} {Machines} wal milk val3 val3 wal {Outlet}")]
    [InlineData($"val val {Machines} {Machines} wal onStove milk val3 val3 wal {Outlet}")]
    [InlineData($"val val {Machines} {Machines} milk val3 {Heat} {Outlet}")]
    [InlineData($"val val {Machines} {Machines} {Heat} milk val3 val3 never:wal {Outlet}")]
    [InlineData($"val val {Machines} {Machines} {Heat} milk val3 {Outlet}")]
    [InlineData("twice:val twice:val twice:onbtn1 twice:onbtn2 twice:onbtn3 twice:onbtn1 twice:onbtn2 twice:onbtn3 milk twice:val3 " +
                "twice:val3 twice:wal twice:onStove twice:onStove twice:wal twice:val2 twice:val2")]
    public void EveryOrderEndsWithTheNextButtonAndNothingRunning(string order)
    {
        Play(order);
        kitchen.Wait(3);
        Assert.Equal(0, kitchen.Find("choclate").LocalScale.Y);
        var next = kitchen.Find("next").Position;

        foreach (var control in Chain)
            kitchen.Tap(control);
        kitchen.Wait(15);

        Assert.Equal(0, kitchen.Find("choclate").LocalScale.Y);
        Assert.Equal(next, kitchen.Find("next").Position);
        Assert.Equal(["next"], Offer.AllIn(kitchen.World).Select(offer => offer.Control.Name));
        Assert.Equal([], LoopsPlaying());
        Assert.Equal([], PourStationAtRest.WhatStillWorks(kitchen));
        Assert.Equal([], kitchen.World.Stage.All<Particles>().Where(effect => effect.IsPlaying).Select(effect => effect.Owner.Name));
        new Player(kitchen).FinishScene();
    }

    [Fact]
    public void TheMachinesRestWhenTheirPoursEndThoughTheyAreNeverSwitchedOff()
    {
        Play($"val val {Machines}");
        kitchen.Wait(4);
        Assert.Equal(PourStationAtRest.Wheels, PourStationAtRest.WheelsTurning(kitchen));
        Assert.True(kitchen.Find("macS").Get<SoundSource>().IsPlaying);

        kitchen.Wait(10);
        Assert.Empty(PourStationAtRest.WheelsTurning(kitchen));
        Assert.Empty(LoopsPlaying());
    }

    /// <summary>
    /// The outlet opened while its hint is still on its way from the gas that was just shut, as a press that got in early would:
    /// that hint, half a second behind, must not offer the outlet again before the pot is empty.
    /// </summary>
    [Fact]
    public void AnOutletOpenedAheadOfItsHintIsNotOfferedAgainWhileThePotEmpties()
    {
        Play($"val val {Machines} {Machines} {Heat}");
        kitchen.Find("val2").EnableTap();
        kitchen.Tap("val2");
        Do("never:val2");
    }

    /// <summary>The arrow to the milk, tapped just after the outlet while its sign still shrinks: it is too late for milk.</summary>
    [Fact]
    public void TheArrowToTheMilkTappedJustAfterTheOutletLeavesTheViewInTheKitchen()
    {
        Play($"val val {Machines} {Machines} {Heat} val2");
        var view = kitchen.Find("bg").Position;
        kitchen.Tap("toMilk");
        kitchen.Wait(3);
        Assert.Equal(view, kitchen.Find("bg").Position);
    }

    /// <summary>The music plays on into the next scene.</summary>
    IEnumerable<string> LoopsPlaying() => kitchen.World.Stage.All<SoundSource>()
        .Where(sound => sound.IsPlaying && (sound.Loop ?? sound.Clip?.Name.EndsWith("-loop") ?? false) && sound.Owner.Name != "bgS")
        .Select(sound => sound.Owner.Name);

    void Play(string order)
    {
        foreach (var step in order.Split(' '))
            Do(step);
    }

    void Do(string step)
    {
        switch (step.Split(':'))
        {
            case ["milk"]:
                FetchMilk();
                break;
            case ["wait", var seconds]:
                kitchen.Wait(float.Parse(seconds, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case ["never", var control]:
                for (var left = Steps.In(3); left > 0; left--)
                {
                    kitchen.Step();
                    Assert.DoesNotContain(control, Offer.AllIn(kitchen.World).Select(offer => offer.Control.Name));
                }

                break;
            case ["twice", var control]:
                kitchen.TapWhenOffered(control);
                kitchen.Tap(control);
                break;
            default:
                kitchen.TapWhenOffered(step);
                break;
        }
    }

    void FetchMilk()
    {
        kitchen.TapWhenOffered("toMilk");
        kitchen.WaitUntil(() => kitchen.Find("p4").Collider.Enabled);
        foreach (var (packet, place) in new[] { ("p4", "p1"), ("p5", "p2"), ("p6", "p3") })
        {
            var (from, to) = (kitchen.MiddleOf(packet), kitchen.MiddleOf(place));
            kitchen.Press(from);
            kitchen.Slide(from, to);
            kitchen.Release(to);
        }

        kitchen.WaitUntil(() => kitchen.Find("val3").Get<TapButton>().Enabled);
    }
}
