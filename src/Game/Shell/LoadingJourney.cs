namespace BeanToBite.Game;

/// <summary>Something to watch while the bar fills: a cart rides on its tip, and each stage of the coffee lights up as the cart passes below.</summary>
public sealed class LoadingJourney : Script
{
    public required ScreenImage Bar;
    [Finds]
    public required SceneObject Cart;

    /// <summary>The cart's x at an empty and at a full bar.</summary>
    [Between(-100, 100)]
    public Vector2 Road;

    /// <summary>From left to right, switched off until the cart reaches them.</summary>
    [Finds]
    public required SceneObject[] Stages;

    int reached;

    protected override void OnFrame()
    {
        Cart.Position = Cart.Position with { X = float.Lerp(Road.X, Road.Y, Bar.Fill) };
        if (reached < Stages.Length && Bar.Fill >= (reached + 0.3f) / Stages.Length)
        {
            var stage = Stages[reached++];
            stage.Active = true;
            stage.Scale(1, 1, seconds: 0.4f, ease: Ease.BackOut);
        }
    }
}
