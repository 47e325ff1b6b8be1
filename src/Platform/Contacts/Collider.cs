namespace BeanToBite.Platform;

/// <summary>The box by which an object is pressed and meets others. Contacts ignore depth; presses go to the nearest.</summary>
public sealed class Collider : Area
{
    const float Thickness = 0.2f;

    /// <summary>A trigger raises contacts; two solid colliders raise a collision.</summary>
    public bool Trigger { get; set; }

    /// <summary>How far the camera's ray through a world point travels before it meets this box; null if it misses.</summary>
    public float? DistanceAt(Vector2 point) => IsLive && Shape.Contains(point) ? Owner.Depth - Thickness / 2 - Camera.Depth : null;
}
