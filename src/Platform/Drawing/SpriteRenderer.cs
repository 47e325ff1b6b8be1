namespace BeanToBite.Platform;

/// <summary>An object's picture. Enabled means shown.</summary>
public class SpriteRenderer : Drawable
{
    public required Sprite Sprite { get; set; }

    /// <summary>Multiplies the picture. Holds what was last written, also outside 0..1.</summary>
    public Colour Colour { get; set; } = Colour.White;

    [Between(0, 1)]
    public float Alpha
    {
        get => Colour.A;
        set => Colour = Colour with { A = value };
    }

    /// <summary>Scales the picture alone, so that art can be drawn at its natural size whatever scale a script gives the object.</summary>
    [Between(-100, 100)]
    public Vector2 Zoom { get; set; } = Vector2.One;

    /// <summary>Shifts the picture alone, in the object's own units.</summary>
    [Between(-100, 100)]
    public Vector2 Offset { get; set; }

    /// <summary>What the picture covers, in the object's own units.</summary>
    public Box LocalBounds => Quad.Of(Sprite.ViewBox, ToObject).Bounds;

    /// <summary>A pressed screen button grows by this, without disturbing the tweens of its object.</summary>
    internal float Swell { get; set; } = 1;

    private protected virtual Box VisiblePart => Sprite.ViewBox;

    Matrix3x2 ToObject => DrawList.PixelsToUnits * Matrix3x2.CreateScale(Zoom * Swell) * Matrix3x2.CreateTranslation(Offset);

    internal override void Draw(DrawList list, Matrix3x2 worldToScreen) =>
        list.Add(Sprite, ToObject * Owner.ToWorld * worldToScreen, Colour, VisiblePart);
}
