namespace BeanToBite.Platform;

/// <summary>Looks straight at the scene's origin, without perspective.</summary>
public sealed class Camera
{
    /// <summary>The world z that it looks from.</summary>
    public const float Depth = -10;

    public const float UsualHeight = Screen.Height / Sprite.PixelsPerUnit;

    /// <summary>How many units the screen shows from bottom to top.</summary>
    public float Height { get; set; } = UsualHeight;

    public float Aspect { get; set; } = (float)Screen.Width / Screen.Height;

    /// <summary>The part of the world that is in view.</summary>
    public Box View => Box.Around(Vector2.Zero, new(Height * Aspect, Height));

    public Matrix3x2 ToScreen => Matrix3x2.CreateScale(PixelsPerUnit) * Matrix3x2.CreateTranslation(Screen.Area.Centre);

    Vector2 PixelsPerUnit => new Vector2(Screen.Width, -Screen.Height) / View.Size;

    public Vector2 ToWorld(Vector2 screenPoint) => (screenPoint - Screen.Area.Centre) / PixelsPerUnit;
}
