namespace BeanToBite.Game;

/// <summary>The words that all of the game's scripts speak. Sounds and effects are scene objects, looked up by name at each use.</summary>
public abstract class GameScript : Script, ILeadsToScenes
{
    protected static GameManager State => GameManager.Instance;

    protected static BrenquilAds Ads => BrenquilAds.instance ?? throw new InvalidOperationException("there is no ad object");

    protected HintHand Hand => new(Find("hand"));

    /// <summary>The two-press toggle: true for the first press, then false until a later step sets the guard again.</summary>
    protected static bool FirstPress(ref bool guard)
    {
        var first = guard;
        guard = false;
        return first;
    }

    protected void Play(params ReadOnlySpan<string> sounds)
    {
        foreach (var sound in sounds)
            Sound(sound).Play();
    }

    protected void Silence(params ReadOnlySpan<string> sounds)
    {
        foreach (var sound in sounds)
            Sound(sound).Stop();
    }

    protected void Emit(params ReadOnlySpan<string> effects)
    {
        foreach (var effect in effects)
            Effect(effect).Play();
    }

    protected void StopEmitting(params ReadOnlySpan<string> effects)
    {
        foreach (var effect in effects)
            Effect(effect).Stop();
    }

    /// <summary>The objects named by a pattern such as "wheel ({0})", from the first number to the last.</summary>
    protected Group Numbered(string pattern, int first, int last) =>
        Each([.. Enumerable.Range(first, last - first + 1).Select(number => string.Format(pattern, number))]);

    /// <summary>The sparkles and the chime that end a scene's work.</summary>
    protected void Celebrate()
    {
        Emit("spi");
        Play("parS");
    }

    /// <summary>The "next" button, which waits enabled above the picture, falls into view and bounces.</summary>
    protected void DropNext(float y, float seconds = 1, float? x = null) => Find("next").MoveLocal(x, y, seconds, ease: Ease.BounceOut);

    /// <summary>A scene's own script leaves it through the loading screen, with <see cref="LeaveFor"/>.</summary>
    public virtual IEnumerable<string> ScenesItLeadsTo => this is ITellsTheScene ? [nameof(LoadingScene)] : [];

    /// <summary>Goes through the loading screen to an entry of the scene table.</summary>
    protected void LeaveFor(int sceneNumber)
    {
        LoadingScene.SceneNumber = sceneNumber;
        World.LoadScene(nameof(LoadingScene));
    }
}
