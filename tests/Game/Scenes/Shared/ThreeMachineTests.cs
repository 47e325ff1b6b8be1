/*
 * Plays two scenes of the same shape: a batch arrives, three machines are switched on by their
 * buttons, and the same buttons lift them again one by one. A Player makes the moves and stops
 * whenever a named control comes on offer, and the session is examined at that point. The last
 * test follows the sound of one of the scenes through the same stages.
 */
namespace BeanToBite.Tests;

public class ThreeMachineTests
{
    static readonly string[] Buttons = ["onbtn1", "onbtn2", "onbtn3"];

    [Theory]
    [InlineData("stamp", "stmac", "st", 2.64f, 3.34f)]
    [InlineData("Sealing", "sealmac", "upper", 2.23f, 2.77f)]
    public void BothBatchesArrivePlainAndAreFinishedBeforeTheMachinesAreLiftedInTurn(
        string scene, string machine, string finish, float lowered, float resting)
    {
        var game = Fixture.InScene(scene);
        var (player, pressed) = (new Player(game), new List<string>());
        player.Chose += offer => pressed.Add(offer.Control.Name);
        IEnumerable<SceneObject> Three(string name) => Enumerable.Range(1, 3).Select(number => game.Find(name + number));
        // The area is compared, so a finish that is flat on either axis counts as 0.
        void AssertFinished(float share) => Assert.All(Three(finish), it => Assert.Equal(share, it.LocalScale.X * it.LocalScale.Y, 0.001f));

        for (var batch = 0; batch < 2; batch++)
        {
            player.PlayUntilOffered("onbtn3");
            AssertFinished(0);
            for (var lifted = 0; lifted <= 3; lifted++)
            {
                // With lifted at 0 the player presses onbtn3, which finishes the batch. At 1 it
                // has pressed onbtn1 again, so machine 1 alone is back at its resting height, and
                // at 3 the next valve is awaited.
                player.PlayUntilOffered(lifted < 3 ? Buttons[lifted] : "valve");
                game.Wait(0.5f);
                AssertFinished(1);
                Assert.All(Three(machine), (it, i) => Assert.Equal(i < lifted ? resting : lowered, it.LocalPosition.Y, 0.001f));
                Assert.All(Three("onbtn"), (it, i) => Assert.Equal(i < lifted ? "controls/button-on" : "controls/button-off", it.Renderer.Sprite?.Name));
            }
        }

        player.FinishScene();
        string[] work = [.. Buttons, .. Buttons];
        Assert.Equal(["valve", "valve", .. work, "valve", "valve", .. work, "valve", "next"], pressed);
    }

    [Fact]
    public void TheSealersHumUntilTheFirstIsSwitchedOff()
    {
        var game = Fixture.InScene("Sealing");
        var (player, hum) = (new Player(game), game.Find("sealS").Get<SoundSource>());
        // onbtn1 is first offered to switch its machine on, so the player must get as far as
        // onbtn3 before the next offer of onbtn1 is the one that switches it off.
        player.PlayUntilOffered("onbtn3");
        player.PlayUntilOffered("onbtn1");
        game.Wait(10);
        Assert.True(hum.IsPlaying);
        game.Tap("onbtn1");
        Assert.False(hum.IsPlaying);
    }
}
