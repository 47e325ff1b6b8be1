namespace BeanToBite.Game;

/// <summary>A glow that shows while its button can be used.</summary>
[Finds<SpriteRenderer>(Own = true)]
public sealed class ButtonHalo : Script
{
    public required ScreenButton button;

    protected override void OnFrame() => Owner.Renderer.Enabled = button.CanBeClicked;
}
