namespace BeanToBite.Platform;

/// <summary>A box on an object that moves, turns and scales with it.</summary>
public abstract class Area : Component
{
    /// <summary>In the object's own units. Left out, the box fits the object's picture.</summary>
    [Between(0, 100)]
    public Vector2? Size { get; set; }

    [Between(-100, 100)]
    public Vector2 Offset { get; set; }

    public Quad Shape => Quad.Of(Box.Around(Offset, Size ?? default), Owner.ToWorld);

    protected internal override string? FindFault() =>
        Size is null && Owner.Part<SpriteRenderer>() is null ? "needs a size, or a sprite to take it from" : null;

    protected override void OnCreate()
    {
        if (Size is null && Owner.Part<SpriteRenderer>() is { } picture)
            (Size, Offset) = (picture.LocalBounds.Size, Offset + picture.LocalBounds.Centre);
    }
}
