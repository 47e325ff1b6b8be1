/*
 * Runs the loading screen step by step, from the number handed over in the static SceneNumber to
 * the scene that it loads, and checks the label, the log and the errors on the way. A number
 * without a scene must leave the screen where it is and be named in an error. The playtest's check
 * of the hand-over must name such a number too.
 */
namespace BeanToBite.Tests;

public class LoadingSceneTests
{
    [Theory]
    [InlineData(1, "Load", "Primary")]
    [InlineData(9, "Freezing", "Primary")]
    [InlineData(11, "Scene17_1", "Varnel")]
    [InlineData(2, "DividingScene", null)]
    [InlineData(17, "PulpOpening", null)]
    [InlineData(19, null, null)]
    [InlineData(-1, null, null)]
    public void FillsInFiveSecondsThenLoadsTheSceneOfItsNumber(int number, string? scene, string? milestone)
    {
        var content = new ContentLibrary(ContentLibrary.Locate());
        // An empty scene under the target's name keeps the real one from adding lines or errors to
        // those compared below.
        content.Define(scene ?? "unused", "objects: []");
        var game = new Session(content) { ExpectsErrors = scene is null };
        LoadingScene.SceneNumber = number;
        game.World.EnterScene("LoadingScene");
        var label = game.Find("percentage").Get<Label>();
        IEnumerable<string> Dotted() => game.Lines.Where(line => line.StartsWith('.'));
        static string InDots(string text) => new string('.', 21) + text + new string('.', 21);
        Assert.Equal(("0", scene), (label.Text, game.World.UpcomingScene));

        // Three steps make one per cent: 237 / 3 = 79, and 63 more steps reach 300 and so 100. The
        // scene changes only in the two steps after that.
        game.Step(237);
        Assert.Equal("79", label.Text);
        Assert.Empty(Dotted());
        game.Step(63);
        Assert.Equal(("100", "LoadingScene"), (label.Text, game.World.SceneName));
        Assert.NotNull(game.World.Stage.TryFind("stage5"));

        game.Step(2);
        Assert.Equal(scene ?? "LoadingScene", game.World.SceneName);
        game.Wait(1);
        string[] milestones = milestone is null ? [] : [InDots($"{milestone} Interstitial Showed")];
        Assert.Equal([.. milestones, InDots("Loading The Desired Scene")], Dotted());
        // loadNumber is static, yet each row expects 1, so a count carried over from an earlier
        // row would fail.
        Assert.Equal(1, LoadingScene.loadNumber);
        Assert.Equal(scene is null ? [$"the scene table has no number {number}, which Title handed over"] : [], game.Errors);
    }

    [Fact]
    public void PlaytestNamesANumberOutsideTheTable()
    {
        var game = Fixture.InScene("TreeScene");
        LoadingScene.SceneNumber = 19;
        game.World.EnterScene("LoadingScene");
        Assert.Equal("TreeScene led to scene number 19, not to Load", Assert.Throws<PlaytestFailure>(() => Route.CheckHandOver("TreeScene", game.World)).Message);
    }
}
