namespace BeanToBite.Desktop;

/// <summary>
/// Paints a world, and stays a scene ahead of it: the pictures of scenes that may come next are made in the background,
/// and those of past scenes are dropped.
/// </summary>
public sealed class Presenter(ContentLibrary content) : IDisposable
{
    /// <summary>The title and the loading screen, which head the build order and can come at any moment.</summary>
    const int ScenesAlwaysReady = 2;

    readonly Renderer renderer = new();
    readonly DrawList drawList = new();
    (string? Current, string? Upcoming) scenes;
    Task<(Sprite Sprite, Vector2 Scale)[]>? survey;

    /// <summary>Whether anything is still being made in the background.</summary>
    public bool IsPreparing => survey is not null || !renderer.Art.Work.IsCompleted;

    /// <exception cref="ContentException">A sprite's file cannot be drawn.</exception>
    public void Paint(World world, Surface surface)
    {
        world.Draw(drawList);
        renderer.Draw(drawList.Items, surface, waitForSharp: false);

        if (scenes != (world.SceneName, world.UpcomingScene))
        {
            scenes = (world.SceneName, world.UpcomingScene);
            StartSurvey([world.SceneName, world.UpcomingScene, .. content.SceneNames.Take(ScenesAlwaysReady)]);
        }
        else if (survey is { IsCompleted: true, Result: var wanted })
        {
            survey = null;
            Prepare(wanted, Letterbox.Fit(surface.Width, surface.Height).Zoom);
        }
    }

    public void Dispose() => renderer.Dispose();

    void StartSurvey(string?[] names) =>
        survey = Task.Run(() => names.OfType<string>().Distinct().SelectMany(SpritesOf).Distinct().ToArray());

    IEnumerable<(Sprite Sprite, Vector2 Scale)> SpritesOf(string scene)
    {
        try
        {
            return content.Survey(scene).Sprites;
        }
        catch (ContentException)
        {
            // It fails again, and is reported, when the scene is loaded.
            return [];
        }
    }

    void Prepare((Sprite Sprite, Vector2 Scale)[] wanted, Vector2 zoom)
    {
        bool readsDrawings = wanted.Any(use => !renderer.Art.Holds(use.Sprite));
        renderer.Art.KeepOnly(drawList.Items, wanted.Select(use => use.Sprite));
        foreach ((Sprite sprite, Vector2 scale) in wanted)
        {
            renderer.Art.Prepare(sprite, new Detail(sprite, scale, zoom));
        }

        // As a rule this is on the loading screen, where a short pause does no harm.
        if (readsDrawings)
        {
            renderer.Art.Work.ContinueWith(_ => Housekeeping.TidyUp(), TaskScheduler.Default);
        }
    }
}
