namespace BeanToBite.Game;

/// <summary>What the wash-house and its brushes have in common.</summary>
public abstract class WashHouseScript : GameScript
{
    protected const string ShowerSound = "Having A Shower (1)", ScrubbingSound = "shovel digging (1)";

    static readonly Colour Dimmed = new(0.31f, 0.31f, 0.31f);

    /// <summary>There is no hand here: a button that can be used is lit, and the others are dim.</summary>
    protected static void Light(SceneObject button, bool lit)
    {
        button.Switch<ScreenButton>(lit);
        button.Renderer.Colour = lit ? Colour.White : Dimmed;
    }

    /// <summary>The way on, which waits beside the picture, bounces in.</summary>
    protected void SlideIn(string button = "nxt_btn") => Find(button).Move(x: 4, seconds: 1, ease: Ease.BounceInOut);
}
