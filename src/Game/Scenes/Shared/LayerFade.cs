namespace BeanToBite.Game;

/// <summary>Liquids and ingredients appear by a fixed amount of alpha each frame.</summary>
public static class LayerFade
{
    /// <summary>From nothing, the layer is in after 451 frames.</summary>
    public const float Slowly = 0.002f;

    /// <summary>Makes the layer white and changes its alpha, without clamping.</summary>
    public static void FadeBy(this SceneObject layer, float step) => layer.Renderer.Colour = new(1, 1, 1, layer.Renderer.Alpha + step);

    public static bool HasFadedIn(this SceneObject layer) => layer.Renderer.Alpha > 0.9f;

    /// <summary>One frame of a fade that runs while its flag is set; true in the frame in which it ends.</summary>
    public static bool Run(ref bool running, float step, params ReadOnlySpan<SceneObject> layers)
    {
        if (!running)
            return false;
        foreach (var layer in layers)
            layer.FadeBy(step);
        return EndOnceIn(ref running, layers);
    }

    /// <summary>Clears the flag, and returns true, if all the layers are in.</summary>
    public static bool EndOnceIn(ref bool running, params ReadOnlySpan<SceneObject> layers)
    {
        foreach (var layer in layers)
        {
            if (!layer.HasFadedIn())
                return false;
        }

        World.Current.Log("abcccc");
        running = false;
        return true;
    }
}
