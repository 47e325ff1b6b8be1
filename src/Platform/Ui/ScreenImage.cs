namespace BeanToBite.Platform;

public enum FillSide
{
    Left,
    Bottom,
}

/// <summary>A picture that can be partly filled in, as a bar or a gauge.</summary>
public sealed class ScreenImage : SpriteRenderer
{
    /// <summary>From 0 (nothing shows) to 1 (all of it), and kept in that range.</summary>
    [Between(0, 1)]
    public float Fill
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    public FillSide From { get; set; }

    private protected override Box VisiblePart
    {
        get
        {
            var (min, max) = Sprite.ViewBox;
            return From == FillSide.Left
                ? new(min, max with { X = float.Lerp(min.X, max.X, Fill) })
                : new(min with { Y = float.Lerp(max.Y, min.Y, Fill) }, max);
        }
    }
}
