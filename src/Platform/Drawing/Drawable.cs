namespace BeanToBite.Platform;

/// <summary>A component that is painted: by layer, then by order, then from far to near, then in the order of the scene file.</summary>
public abstract class Drawable : Component
{
    int? layerRank;

    /// <summary>One of the sorting layers in the settings; left out, the first.</summary>
    public string? Layer
    {
        get;
        set => (field, layerRank) = (value, null);
    }

    [Between(-10000, 10000)]
    public int Order { get; set; }

    int LayerRank => layerRank ??= Layer is null ? 0 : World.Content.RankOfLayer(Layer);

    /// <summary>Whether the first object's picture is painted over the second's. Without pictures the first wins.</summary>
    internal static bool IsOnTop(SceneObject a, SceneObject b) =>
        b.Part<SpriteRenderer>() is not { } below || (a.Part<SpriteRenderer>()?.IsInFrontOf(below) ?? false);

    internal bool IsInFrontOf(Drawable other)
    {
        if (LayerRank != other.LayerRank)
            return LayerRank > other.LayerRank;
        if (Order != other.Order)
            return Order > other.Order;
        return Owner.Depth != other.Owner.Depth ? Owner.Depth < other.Owner.Depth : Id > other.Id;
    }

    internal abstract void Draw(DrawList list, Matrix3x2 worldToScreen);

    protected internal override string? FindFault() => LayerRank < 0 ? $"unknown layer \"{Layer}\"" : null;
}
