namespace BeanToBite.Game;

/// <summary>Lets the Back key leave a scene.</summary>
public sealed class BackButton : Script, ILeadsToScenes
{
    public required string goToScene;

    protected override void OnFrame()
    {
        if (World.Input.BackHeld)
            World.LoadScene(goToScene);
    }

    public IEnumerable<string> ScenesItLeadsTo => [goToScene];
}
