namespace BeanToBite.Desktop;

/// <summary>A window's size in pixels, and how many of them a mouse position counts as one on this display.</summary>
public readonly record struct WindowSize(int Width, int Height, float Density = 1)
{
    public Letterbox Letterbox => Letterbox.Fit(Width, Height);

    /// <summary>From a mouse position to <see cref="Screen"/> pixels.</summary>
    public Vector2 PointToScreen(Vector2 point) => Letterbox.ToScreen(point * Density);

    /// <summary>From a finger's position, 0 to 1 across the window, to <see cref="Screen"/> pixels.</summary>
    public Vector2 ShareToScreen(Vector2 share) => Letterbox.ToScreen(share * new Vector2(Width, Height));
}
