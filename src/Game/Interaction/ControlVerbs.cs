namespace BeanToBite.Game;

/// <summary>How a scene offers its controls and takes them away.</summary>
public static class ControlVerbs
{
    public static void EnableTap(this ITargets buttons) => buttons.Switch<TapButton>(true);

    public static void DisableTap(this ITargets buttons) => buttons.Switch<TapButton>(false);

    public static void GiveDrag(this ITargets items) => items.ForEach(static item =>
    {
        if (item.TryGet<Drag>() is null)
            item.Add(new Drag());
    });

    /// <summary>An item that is held at this moment stays where it is.</summary>
    public static void RemoveDrag(this ITargets items) => items.ForEach(static item => item.TryGet<Drag>()?.Destroy());
}
