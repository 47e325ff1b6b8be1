/*
 * Follows the mixing scene through its countdown, the arrival and work of the grinder, and the
 * shower's departure. Player brings the scene to the moment of interest, and the tests then read
 * labels, sounds, offers and drawn sprites from the session. The countdown has to be watched from
 * before the knob is tapped, or its first reading and the sound's start would be missed.
 */
namespace BeanToBite.Tests;

public class MixingTests
{
    [Fact]
    public void TheTimerCountsDownAndTicksOnWithoutStartingOver()
    {
        var game = Fixture.InScene("mixingscene");
        new Player(game).PlayUntilOffered("nob");
        var (timer, display) = (game.Find("timerS").Get<SoundSource>(), game.Find("countdown").Get<Label>());
        List<string> texts = [display.Text];
        var starts = 0;
        game.Stepped += () =>
        {
            texts.Add(display.Text);
            // The requests are read after every step, so a second start of the clip would raise
            // the count to 2 even if the sound seemed to play on unbroken.
            starts += game.World.Audio.Requests.ToArray().Count(request => request.Action == SoundAction.Play && request.Clip == timer.Clip);
        };

        game.Tap("nob");
        game.Wait(8.5f);
        Assert.True(timer.IsPlaying);
        game.Wait(1);

        Assert.Equal((1, false), (starts, timer.IsPlaying));
        // Distinct keeps the first of each text in order, so hundreds of steps shrink to the
        // eleven readings from 00:10 to 00:00.
        Assert.Equal(["00:10", "00:09", "00:08", "00:07", "00:06", "00:05", "00:04", "00:03", "00:02", "00:01", "00:00"], texts.Distinct());
    }

    [Fact]
    public void TheGrinderTakesNoPressUntilItHasArrivedAndThenDissolvesEverything()
    {
        var game = Fixture.InScene("mixingscene");
        var player = new Player(game);
        player.PlayUntil(() => game.MiddleOf("centr").X > -4);

        game.Tap("centr");
        game.Wait(2);
        // The early tap must not have been used up: two seconds later the grinder is still on
        // offer, and nothing else is.
        Assert.Equal("centr", Assert.Single(Offer.AllIn(game.World)).Control.Name);

        player.PlayUntilOffered("val");
        Assert.Equal(0.902f, game.Find("liq_choc").Renderer.Alpha, 0.0005f);
        // The beans dissolve by fading, so their renderers stay enabled while the alpha of each
        // bean and of its first child falls to 0.
        Assert.All(
            game.Find("mixing").Get<mixing>().seed2,
            bean => Assert.Equal((true, 0f, 0f), (bean.Renderer.Enabled, bean.Renderer.Alpha, bean.Children[0].Renderer.Alpha)));
    }

    /// <summary>The clock goes out as the shower sets off along its rail, and does not ride away with it.</summary>
    [Fact]
    public void TheClockIsGoneWhileTheShowerLeaves()
    {
        var game = Fixture.InScene("mixingscene");
        var leaving = game.Find("machine");
        var home = leaving.Position;
        // This stops at the first change of position, the earliest moment at which the clock could
        // be seen riding along.
        new Player(game).PlayUntil(() => leaving.Position != home);

        Assert.DoesNotContain(Fixture.Drawn(game), sprite => sprite.StartsWith("glyphs/", StringComparison.Ordinal));
    }
}
