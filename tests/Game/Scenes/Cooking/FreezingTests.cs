/*
 * The Freezing scene is checked from two starting points: played from its load up to the outlet,
 * or with the belt already brought in by WithTheBeltIn. Flags and the batch count live in the
 * shared GameManager, so tests set them there to imitate what an earlier scene or batch left
 * behind. After a tap the tests let a fixed time pass, and then compare positions, sounds and
 * offered controls.
 */
namespace BeanToBite.Tests;

public class FreezingTests
{
    [Fact]
    public void TheOutletOpensWhateverTheKitchenLeftAndNextDoesNotWaitForTheTank()
    {
        var game = Fixture.InScene("Freezing");
        game.World.Shared<GameManager>().fg5 = false;
        new Player(game).PlayUntilOffered("val2");
        Assert.Equal(46, game.Lines.Count(line => line == "Freezer=0"));

        game.Tap("val2");
        game.Wait(2.6f);
        // "next" is already the only offer while the layer in s1 has reached about 0.78.
        Assert.Equal(["next"], Offer.AllIn(game.World).Select(offer => offer.Control.Name));
        Assert.Equal(0.78f, game.Find("s1layer").LocalScale.Y, 0.03f);
        Assert.Equal(Vector2.Zero, game.Find("choclate").LocalScale);
    }

    [Fact]
    public void TheBeltBringsABatchInAndStoppingItOffersTheFreezer()
    {
        var game = WithTheBeltIn();
        Fixture.Near(-0.05f, 0.61f, game.Find("line").LocalPosition);

        // Its tap is switched off first, so finding it on again proves that stopping the belt did
        // it.
        game.Find("onbtn1").DisableTap();
        game.Tap("valve");
        game.Wait(1.1f);
        Fixture.Near(-2.36f, 2.51f, game.Find("hand").LocalPosition);
        Assert.True(game.Find("onbtn1").Get<TapButton>().Enabled);
        Assert.False(game.Find("beltS").Get<SoundSource>().IsPlaying);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void AtItsStopTheBeltThawsTheLayersAndRunsAgainOrEndsWithoutNext(int batch, bool runsAgain)
    {
        var game = WithTheBeltIn();
        // The count starts one below the batch, and this stop raises it: 0 becomes 1 and the belt
        // runs again, 1 becomes 2 and it ends.
        var (state, script) = (game.World.Shared<GameManager>(), game.Find("freeze").Get<freeze>());
        (state.count, state.flag, state.fg1) = (batch - 1, true, false);
        game.Tap("valve");
        game.Wait(1);
        Assert.Equal(batch, state.count);
        Fixture.Near(-0.05f, 0.61f, game.Find("line").LocalPosition);

        // The line is set straight onto coll3 instead of riding there, which brings about the
        // contact without the journey.
        game.Find("line").Position = game.Find("coll3").Position;
        game.Wait(2);
        Assert.Equal((false, true), (script.san3.Active, script.san4.Active));
        // The fade runs on past invisible, so the alpha ends below zero.
        Assert.Equal(-0.9f, game.Find("s1layer").Renderer.Alpha, 0.001f);
        Assert.Equal((runsAgain, runsAgain), (state.fg1, game.Find("beltS").Get<SoundSource>().IsPlaying));

        game.Wait(7);
        Fixture.Near(runsAgain ? -0.05f : -8.83f, 0.61f, game.Find("line").LocalPosition);
        Assert.DoesNotContain(Offer.AllIn(game.World), offer => offer.LeavesTheScene);
    }

    static Session WithTheBeltIn()
    {
        var game = Fixture.InScene("Freezing");
        game.Step();
        // The belt is switched on by hand, without playing up to it. The step before lets the
        // scene start, and the one after lets the belt take effect before the valve is tapped.
        game.World.Stage.Objects.Single(it => it.Name == "freezer belt").Active = true;
        game.Step();
        game.Tap("valve");
        game.Wait(2.5f);
        return game;
    }
}
