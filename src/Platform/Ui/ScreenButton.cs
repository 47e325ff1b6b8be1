namespace BeanToBite.Platform;

/// <summary>
/// A button that takes a press before the scene does, also while it cannot be clicked. One without a message only keeps
/// presses from what lies behind it.
/// </summary>
public sealed class ScreenButton : Area, ICallsHandlers
{
    const float PressedSwell = 1.08f;

    int? heldPress;

    public bool Interactable { get; set; } = true;

    public SceneObject? Target { get; set; }

    /// <summary>The message that a click sends to the target.</summary>
    public string? Click { get; set; }

    [Between(-1000, 1000)]
    public int? Argument { get; set; }

    /// <summary>Clicks as soon as it is pressed, as a machine control should for a child who presses and holds.</summary>
    public bool OnPress { get; set; }

    public IEnumerable<HandlerCall> Calls => Click is null ? [] : [new(Target, Click, Argument is not null)];

    public bool CanBeClicked => IsLive && Interactable && Click is not null;

    /// <summary>The button that a press at a world point would reach.</summary>
    public static ScreenButton? At(World world, Vector2 point)
    {
        ScreenButton? top = null;
        foreach (var button in world.Stage.Buttons)
        {
            if (button.Owner.ActiveInScene && !button.IsDestroyed && button.Shape.Contains(point)
                && (top is null || Drawable.IsOnTop(button.Owner, top.Owner)))
                top = button;
        }

        return top;
    }

    internal void BeginPress(Pointer pointer)
    {
        if (!CanBeClicked || heldPress is not null)
            return;
        heldPress = pointer.Press;
        ShowPressed(true);
        if (OnPress)
            Target!.Send(Click!, Argument);
    }

    internal void FollowPress()
    {
        if (heldPress is not { } press)
            return;
        var pointer = World.Input.Follow(press);
        var over = CanBeClicked && pointer is { } known && Shape.Contains(World.Camera.ToWorld(known.Position));
        ShowPressed(over && pointer is { IsHeld: true });
        if (pointer is { IsHeld: true })
            return;
        heldPress = null;
        if (over && !OnPress && pointer is { Phase: PointerPhase.Ended })
            Target!.Send(Click!, Argument);
    }

    protected internal override string? FindFault() =>
        Click is not null && Target?.Understands(Click) != true ? $"its target has no handler {Click}" : base.FindFault();

    void ShowPressed(bool pressed) => Owner.Part<SpriteRenderer>()?.Swell = pressed ? PressedSwell : 1;
}
