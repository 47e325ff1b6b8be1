namespace BeanToBite.Desktop;

/// <summary>Where the game's picture lies in a window: as large as fits, in the middle, on whole pixels.</summary>
public readonly record struct Letterbox(int Left, int Top, int Width, int Height)
{
    /// <summary>Window pixels to one <see cref="Screen"/> pixel.</summary>
    public Vector2 Zoom => new Vector2(Width, Height) / Screen.Area.Size;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        float zoom = Math.Min((float)windowWidth / Screen.Width, (float)windowHeight / Screen.Height);
        int width = Math.Max(1, (int)MathF.Round(Screen.Width * zoom));
        int height = Math.Max(1, (int)MathF.Round(Screen.Height * zoom));
        return new((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    public Vector2 ToScreen(Vector2 windowPixel) => (windowPixel - new Vector2(Left, Top)) / Zoom;
}
