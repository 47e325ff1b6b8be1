namespace BeanToBite.Tests;

/// <summary>The list of scenes says what the game plays: a list that the game cannot follow is named at start, at its line.</summary>
public sealed class SceneListTests : IDisposable
{
    readonly ShippedContent content = new();

    public void Dispose() => content.Dispose();

    /// <summary>A name that would read a file from elsewhere stops the game before anything is read; "{content}" stands for the copy's folder.</summary>
    [Theory]
    [InlineData("  - Eating\n", "  - ../../../outside/Eating\n", "settings.yaml:23: the scene \"../../../outside/Eating\" leaves the scenes folder; name it by its path below scenes/, such as Title")]
    [InlineData("  - Eating\n", "  - {content}/scenes/Eating\n", "settings.yaml:23: the scene \"{content}/scenes/Eating\" leaves the scenes folder; name it by its path below scenes/, such as Title")]
    [InlineData("  - Eating\n", "  - scenes\\..\\Eating\n", "settings.yaml:23: the scene \"scenes\\..\\Eating\" leaves the scenes folder; name it by its path below scenes/, such as Title")]
    [InlineData("  - Eating\n", "  - Eatin\n", "settings.yaml:23: the file scenes/Eatin.yaml is missing")]
    public void ANameOutsideTheScenesFolderStopsTheGameAtItsLine(string from, string to, string fault)
    {
        content.Change("settings.yaml", from, to.Replace("{content}", content.Folder, StringComparison.Ordinal));
        var stopped = Assert.Throws<ContentException>(() => new ContentLibrary(content.Folder));
        Assert.Equal(fault.Replace("{content}", content.Folder, StringComparison.Ordinal), stopped.Message);
    }

    /// <summary>Each edit leaves a list that the game cannot follow, or a scene that the game reaches and the list leaves out.</summary>
    [Theory]
    [InlineData("settings.yaml", "  - Title\n  - LoadingScene\n", "  - LoadingScene\n  - Title\n",
        "settings.yaml:3: the game starts in the first scene, \"LoadingScene\", but the title is \"Title\", which main_scene tells; list the title first")]
    [InlineData("settings.yaml", "  - Title\n  - LoadingScene\n  - TreeScene\n", "  - TreeScene\n  - Title\n  - LoadingScene\n",
        "settings.yaml:3: the game starts in the first scene, \"TreeScene\", but the title is \"Title\", which main_scene tells; list the title first")]
    [InlineData("settings.yaml", "  - Title\n", "",
        "scenes/TreeScene.yaml: props/play-scene.yaml:4: BackButton of \"play-scene\" leads to the scene \"Title\", which the list of scenes in settings.yaml leaves out; the game plays only the scenes listed there")]
    [InlineData("settings.yaml", "  - LoadingScene\n", "",
        "scenes/Title.yaml:12: main_scene of \"main\" leads to the scene \"LoadingScene\", which the list of scenes in settings.yaml leaves out; the game plays only the scenes listed there")]
    [InlineData("props/play-scene.yaml", "goToScene: Title", "goToScene: Titel",
        "scenes/TreeScene.yaml: props/play-scene.yaml:4: BackButton of \"play-scene\" leads to the scene \"Titel\", but there is no file scenes/Titel.yaml")]
    [InlineData("props/play-scene.yaml", "goToScene: Title", "goToScene: ../scenes/Title",
        "scenes/TreeScene.yaml: props/play-scene.yaml:4: BackButton of \"play-scene\" leads to the scene \"../scenes/Title\", which leaves the scenes folder; name a scene by its path below scenes/, such as Title")]
    public void AListThatTheGameCannotFollowIsNamedAtStart(string file, string from, string to, string fault)
    {
        content.Change(file, from, to);
        Assert.Contains(fault, content.Faults);
    }

    /// <summary>Left out of the list, a scene that the loading screen leads to is named, and built all the same, so that its own faults are named too.</summary>
    [Fact]
    public void AnUnlistedSceneThatTheGameReachesIsNamedAndChecked()
    {
        content.Change("settings.yaml", "  - TreeScene\n", "");
        var tree = content.Read("scenes/TreeScene.yaml");
        content.Write("scenes/TreeScene.yaml", tree + "  - { name: odd, bogus: 1 }\n");
        var line = tree.Count(letter => letter == '\n') + 1;
        Assert.Equal(
            [
                "scenes/LoadingScene.yaml:5: LoadingScene of \"loading\" leads to the scene \"TreeScene\", which the list of scenes in settings.yaml leaves out; the game plays only the scenes listed there",
                $"scenes/TreeScene.yaml:{line}: unknown key \"bogus\"",
            ],
            content.Faults);
    }

    /// <summary>Nothing leads to the room of the cooling tunnel, so the list may leave it out; then the game never plays it.</summary>
    [Fact]
    public void ASceneThatTheListLeavesOutIsNeverPlayed()
    {
        content.Change("settings.yaml", "  - Cooling\n", "");
        Assert.Empty(content.Faults);
        var game = new Session(new ContentLibrary(content.Folder)) { ExpectsErrors = true };
        game.World.LoadScene("Cooling");
        game.Step();
        Assert.Equal("Title", game.World.SceneName);
        Assert.Equal(["\"Cooling\" is not in the list of scenes, so it is not played"], game.Errors);
    }
}
