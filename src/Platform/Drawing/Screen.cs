namespace BeanToBite.Platform;

/// <summary>The game's picture as the engine sees it, whatever the window's size: origin at the top left, y down.</summary>
public static class Screen
{
    public const int Width = 960;
    public const int Height = 640;

    public static readonly Box Area = new(Vector2.Zero, new(Width, Height));
}
