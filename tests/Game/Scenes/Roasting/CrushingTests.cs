namespace BeanToBite.Tests;

public class CrushingTests
{
    [Fact]
    public void FiveBeansComeInTurnAndTheWayOnIsOfferedAfterTheSecond()
    {
        var game = Fixture.InScene("crushing");
        var (bean, sack, next) = (game.Find("seed"), game.Find("beg"), game.Find("next"));
        List<(string Look, bool WayOn)> rounds = [];
        var sacksSent = 0;
        var (wasWhole, wasInPipe) = (true, false);
        game.Stepped += () =>
        {
            if (wasWhole && !bean.Renderer.Enabled)
                rounds.Add((bean.Renderer.Sprite.Name, game.World.Camera.View.Contains(next.Position.AsVector2())));
            var inPipe = sack.Parent?.Name == "pipe";
            sacksSent += wasInPipe && !inPipe ? 1 : 0;
            (wasWhole, wasInPipe) = (bean.Renderer.Enabled, inPipe);
        };

        new Player(game) { Thorough = true }.PlayUntil(() => sacksSent == 5);

        Assert.Equal(
            [("crushing/bean-1", false), ("crushing/bean-2", false), ("crushing/bean-3", true), ("crushing/bean-4", true), ("crushing/bean-3", true)],
            rounds);
    }

    [Fact]
    public void AQuickSecondPressThatIsHeldLiftsTheBeanAtItsOwnSizeAndTheHandGoesOnToTheButton()
    {
        var game = Fixture.InScene("crushing");
        new Player(game).PlayUntilOffered("machine1");
        game.Tap("machine1");
        game.Wait(0.3f);
        game.Press(game.MiddleOf("machine1"));
        game.Wait(1);
        game.Release(game.MiddleOf("machine1"));
        game.Wait(0.5f);

        Assert.Equal(("machine1", Vector2.One), (game.Find("seed").Parent!.Name, game.Find("seed").WorldScale));
        Assert.Equal("onbtn1", SmallHands.FollowTheHand(game)?.Name);
    }

    [Fact]
    public void TheHandPointsAtTheLoweredGrabberThoughItWasPressedTheMomentItWasOffered()
    {
        var game = Fixture.InScene("crushing");
        game.Step();
        game.Tap("valve");
        game.Wait(2.5f);
        game.Press(game.MiddleOf("valve"), finger: 1);
        game.WaitUntil(() => game.Find("machine1").Get<TapButton>().Enabled);
        game.Tap(game.MiddleOf("machine1"), finger: 2);
        game.Wait(1.2f);

        Assert.Equal("machine1", SmallHands.FollowTheHand(game)?.Name);
    }

    [Fact]
    public void TwoHandsThatPressBothButtonsAlmostAtOnceLeaveNoHintBehind()
    {
        var game = Fixture.InScene("crushing");
        var player = new Player(game);
        void PressBoth()
        {
            player.PlayUntilOffered("onbtn1");
            game.Tap(game.MiddleOf("onbtn1"), finger: 1);
            game.Tap(game.MiddleOf("onbtn2"), finger: 2);
            game.Wait(1);
        }

        PressBoth();
        Assert.False(game.Find("hand").Renderer.Enabled);

        PressBoth();
        Assert.Equal("valve", SmallHands.FollowTheHand(game)?.Name);
    }

    /// <summary>
    /// Runs of the monkey in which the rams' buttons, still offered from the bean before, are pressed while the grabber comes
    /// down, and let the bean go: the hint for the lowered grabber must not take the hand back from the valve's, turned up as the
    /// valve's is, beside "next"; and the valve, pressed twice as it is offered again, must not start a second carry-out.
    /// </summary>
    [Theory]
    [InlineData(401159)]
    public void AHintForTheGrabberThatIsOvertakenByTheRamsStaysAway(int seed) =>
        Assert.Empty(Monkey.Run(Fixture.ContentWithoutAds, "crushing", runs: 1, firstSeed: seed));

    /// <summary>
    /// The right ram's button, taken while the lowered grabber's hint is still on its way: so it was when an older press let a
    /// third finger in, and so it would be for any press that got in early. The hand goes on to the left ram, and the grabber's
    /// hint, a second behind, must not take it back to a grabber that is done with.
    /// </summary>
    [Fact]
    public void ARamsPressTakesTheHandFromAGrabberHintStillOnItsWay()
    {
        var game = Fixture.InScene("crushing");
        new Player(game).PlayUntilOffered("machine1");
        game.Tap("machine1");
        game.Find("onbtn1").EnableTap();
        game.Tap("onbtn1");
        game.Wait(1.5f);

        Assert.Equal("onbtn2", SmallHands.FollowTheHand(game)?.Name);
    }
}
