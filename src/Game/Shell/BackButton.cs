namespace BeanToBite.Game;

/// <summary>Lets the Back key leave a scene.</summary>
public sealed class BackButton : Script
{
    public required string goToScene;

    protected override void OnFrame()
    {
        if (World.Input.BackHeld)
            World.LoadScene(goToScene);
    }

    protected override string? FindFault() => World.Content.SceneNames.Contains(goToScene) ? null : $"unknown scene \"{goToScene}\"";
}
