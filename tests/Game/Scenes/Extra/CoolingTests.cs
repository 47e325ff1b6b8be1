/*
 * The Cooling scene is played through from awkward leftover flags, and the order of the controls
 * is compared with the Player's recorded choices.
 */
namespace BeanToBite.Tests;

public class CoolingTests
{
    [Fact]
    public void ItsControlsComeInOrderWhateverFlagsWereLeftAndTheTankAndPipesEndEmpty()
    {
        var game = Fixture.InScene("Cooling");
        var state = game.World.Shared<GameManager>();
        (state.flag, state.flag2) = (false, true);
        // The scene is loaded again after the flags are set, so that it starts with them: the
        // shared GameManager keeps its values across a load.
        game.World.LoadScene("Cooling");
        game.Step(2);
        var (player, pressed) = (new Player(game), new List<string>());
        player.Chose += offer => pressed.Add(offer.Control.Name);

        player.PlayUntilOffered("onbtn");
        Assert.Equal((1, 0), (game.Find("choclate").LocalScale.Y, game.Find("steam").Renderer.Alpha));

        player.PlayUntilOffered("next");
        Assert.Equal(["val1", "val1", "onbtn", "onbtn", "val3", "val4", "val2", "val3", "val4", "val2"], pressed);
        Assert.Equal(0, game.Find("choclate").LocalScale.Y);
        Assert.All(["c1", "c1a", "c2", "c2a", "c3", "c3a", "c4"], piece => Assert.Equal(0, game.Find(piece).LocalScale.X));
    }
}
