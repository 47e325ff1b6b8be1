/*
 * The mixing scene is played in part or in full to check how the pot and the milk corner depend on
 * each other. The x position of "bg" tells where the view is: about 0 in the kitchen and -9.58 at
 * the milk. Tests tap controls directly, tap them in turn as they come on offer, or leave the
 * choices to a Player. Each test case gets a freshly loaded kitchen.
 */
namespace BeanToBite.Tests;

public class CookingTests
{
    readonly Session kitchen = Fixture.InScene("mixingscene2");

    [Fact]
    public void TheHandStaysOutOfTheMilkCornerAndThereIsNoSecondVisit()
    {
        kitchen.Tap("val");
        kitchen.Tap("toMilk");
        kitchen.WaitUntil(() => kitchen.Find("val").Get<TapButton>().Enabled);
        Fixture.Near(-9.58f, 0, kitchen.Find("bg").Position);
        Assert.False(kitchen.Find("hand").Renderer.Enabled);

        new Player(kitchen).PlayUntilOffered("val3");
        Fixture.Near(-0.01f, 0, kitchen.Find("bg").Position);
        Assert.Equal("val3", SmallHands.FollowTheHand(kitchen)?.Name);
        Assert.False(IsOffered("toMilk"));
    }

    [Fact]
    public void APacketCannotBeTakenWhileTheRoomSlides()
    {
        kitchen.Tap("toMilk");
        // At -7 the view is still on its way to -9.58, so the press on the packet falls within the
        // slide.
        kitchen.WaitUntil(() => kitchen.Find("bg").Position.X < -7);
        var table = kitchen.Find("p5").LocalPosition;
        kitchen.Press(kitchen.MiddleOf("p5"));
        kitchen.Wait(1);
        kitchen.Release(default);
        kitchen.Step();
        Fixture.Near(table.X, table.Y, kitchen.Find("p5").LocalPosition);
    }

    [Fact]
    public void MilkMayBeLeftOutAndIsNotOfferedForAnEmptyPot()
    {
        CookWithoutMilk();
        Assert.True(IsOffered("toMilk"));
        // The first tap opens the outlet and the second ends the pouring; with the pot empty, the
        // arrow to the milk must be gone.
        TapInTurn("val2", "val2");
        Assert.False(IsOffered("toMilk"));
        new Player(kitchen).FinishScene();
    }

    [Fact]
    public void MilkThatComesAfterTheCookingRunsOutWithTheChocolate()
    {
        CookWithoutMilk();
        kitchen.Tap("toMilk");
        // The view has to reach the corner first: "bg" starts near 0, so the condition below would
        // hold at once and nothing would be played.
        kitchen.Wait(3);
        new Player(kitchen).PlayUntil(() => kitchen.Find("bg").Position.X > -9);
        TapInTurn("val3", "val3");
        Assert.True(kitchen.Find("milk").LocalScale.Y > 0);
        TapInTurn("val2", "val2");
        Assert.Equal(0, kitchen.Find("milk").LocalScale.Y);
    }

    [Fact]
    public void AThoroughPlayPutsEverythingInThePotBeforeTheGasIsOpened()
    {
        new Player(kitchen) { Thorough = true }.PlayUntilOffered("onStove");
        Assert.Equal(new(1.1f, 0.5f), kitchen.Find("milk").LocalScale);
        Assert.All(["sugarLayer", "butterLayer", "oilLayer"], layer => Assert.True(kitchen.Find(layer).HasFadedIn()));
        // The filter keeps repeats, so each of these lines must have been written exactly once and
        // in this order.
        Assert.Equal(["abcccc", "han na bolo", "bolo lolo"], kitchen.Lines.Where(line => line is "abcccc" or "han na bolo" or "bolo lolo"));
    }

    bool IsOffered(string control) => Offer.AllIn(kitchen.World).Exists(offer => offer.Control.Name == control);

    void CookWithoutMilk()
    {
        // Each control appears twice, once to start its work and once to end it, and the stove's
        // two taps lie between those of "wal".
        TapInTurn("val", "val", "onbtn1", "onbtn2", "onbtn3", "onbtn1", "onbtn2", "onbtn3", "wal", "onStove", "onStove", "wal");
        kitchen.Wait(1);
    }

    void TapInTurn(params string[] controls)
    {
        foreach (var control in controls)
            kitchen.TapWhenOffered(control);
    }
}
