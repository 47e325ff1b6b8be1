namespace BeanToBite.Game;

/// <summary>Routines that blink until their scene ends.</summary>
public static class Blinks
{
    static readonly Colour Dimmed = new(0.2f, 0.2f, 0.2f);

    /// <summary>A quick blink every two seconds, by showing and hiding the closed-eyes sprite.</summary>
    public static Routine QuickEyes(SceneObject closedEyes) => Alternate(0.2f, closedEyes.Hide, 2, closedEyes.Show, 0);

    /// <summary>A slow, sleepy blink, by switching the closed-eyes object on and off.</summary>
    public static Routine SlowEyes(SceneObject closedEyes) =>
        Alternate(0.5f, () => closedEyes.Active = true, 0.5f, () => closedEyes.Active = false, 0.5f);

    /// <summary>A button dims for a moment about once a second.</summary>
    public static Routine Button(SceneObject button) =>
        Alternate(1, () => button.Renderer.Colour = Dimmed, 0.2f, () => button.Renderer.Colour = Colour.White, 0);

    static Routine Alternate(float before, Action first, float between, Action second, float after)
    {
        while (true)
        {
            yield return new(Steps.In(before));
            first();
            yield return new(Steps.In(between));
            second();
            yield return new(Steps.In(after));
        }
    }
}
