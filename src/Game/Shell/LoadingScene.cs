namespace BeanToBite.Game;

/// <summary>The screen between two play scenes: it fills a bar in five seconds, then loads the scene that <see cref="SceneNumber"/> stands for.</summary>
public sealed class LoadingScene : Script, ITellsTheScene, ILeadsToScenes
{
    const string Dots = ".....................";

    public required ScreenImage LoadingBar;

    /// <summary>The share of the bar that fills in a second.</summary>
    [Between(0, 100)]
    public float LoadingTime;

    public required Label percentageText;

    bool barFilled;

    /// <summary>This visit's line at 80 % has been logged.</summary>
    bool interstitialLoaded;

    /// <summary>The play scenes by their numbers. The last two are played after number 4.</summary>
    public static IReadOnlyList<string> SceneTable { get; } =
    [
        "TreeScene", "Load", "DividingScene", "DropingCoffee", "scene_4", "crushing", "Roasted", "mixingscene", "mixingscene2", "Freezing",
        "filling", "Scene17_1", "stamp", "FillBox", "loadingbox-scene", "Dilivery", "Eating", "PulpOpening", "machinePulpOff",
    ];

    /// <summary>The number of the scene to load next; set by the scene that is left.</summary>
    public static int SceneNumber
    {
        get => Run.SceneNumber;
        set => (Run.SceneNumber, Run.HandedOverBy) = (value, World.Current.SceneName);
    }

    /// <summary>How often the bar has run full.</summary>
    public static int loadNumber => Run.Loads;

    public IEnumerable<string> ScenesItLeadsTo => SceneTable;

    static RunState Run => World.Current.Shared<RunState>();

    static string? NextScene => SceneTable.ElementAtOrDefault(SceneNumber);

    public void goToNextScene()
    {
        Log($"{Dots}Loading The Desired Scene{Dots}");
        Run.Loads++;
        if (NextScene is { } scene)
            World.LoadScene(scene);
        else
            World.LogError($"the scene table has no number {SceneNumber}, which {Run.HandedOverBy} handed over");
    }

    protected override void OnStart()
    {
        World.Camera.Aspect = 1.5f;
        LoadingBar.Fill = 0;
        LoadingTime = 0.2f;
        World.UpcomingScene = NextScene;
    }

    protected override void OnFrame()
    {
        if (LoadingBar.Fill < 1)
        {
            LoadingBar.Fill += LoadingTime * Steps.Seconds;
            if (LoadingBar.Fill * 100 >= 80 && !interstitialLoaded)
                LogMilestone();
        }
        else if (!barFilled)
        {
            barFilled = true;
            goToNextScene();
        }

        percentageText.Text = (LoadingBar.Fill * 100).ToString("f0");
    }

    /// <summary>Only a line in the log: interstitials are asked for by the scenes, as they end.</summary>
    void LogMilestone()
    {
        if (SceneNumber is not (1 or 3 or 5 or 7 or 9 or 11))
            return;
        Log($"{Dots}{(SceneNumber == 11 ? "Varnel" : "Primary")} Interstitial Showed{Dots}");
        interstitialLoaded = true;
    }

    sealed class RunState
    {
        public int SceneNumber { get; set; }

        public int Loads { get; set; }

        /// <summary>The scene that wrote the number, for the error when there is no scene of that number.</summary>
        public string HandedOverBy { get; set; } = "";
    }
}
