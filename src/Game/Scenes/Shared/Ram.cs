namespace BeanToBite.Game;

/// <summary>
/// The telescopic part of a press. A press itself moves only a little, so its ram slides out the rest of the way and covers
/// the product while that changes.
/// </summary>
public sealed class Ram : Script
{
    const float Speed = 4;

    /// <summary>It is out while its parent, the press, is under this world y.</summary>
    [Between(-1000, 1000)]
    public float below;

    /// <summary>How far it slides out.</summary>
    [Between(0, 100)]
    public float reach;

    /// <summary>The machine's straining face, shown while the ram is out.</summary>
    [Finds<SpriteRenderer>]
    public required SceneObject effort;

    protected override void OnFrame()
    {
        var pressing = Owner.ParentPosition.Y < below;
        var y = Owner.LocalPosition.Y + (pressing ? -Speed : Speed) * Steps.Seconds;
        Owner.LocalPosition = Owner.LocalPosition with { Y = Math.Clamp(y, -reach, 0) };
        effort.Renderer.Enabled = pressing;
    }
}
