namespace BeanToBite.Game;

/// <summary>Suds and flying mud: its particles play for as long as another object's particles, or else its animation, do.</summary>
[Carrying<Particles>]
public sealed class Splash : Script
{
    public required SceneObject cause;

    protected override void OnFrame()
    {
        var drops = Owner.Get<Particles>();
        if (!(cause.TryGet<Particles>()?.IsPlaying ?? cause.Get<Animation>().Enabled))
            drops.Stop();
        else if (!drops.IsPlaying)
            drops.Play();
    }
}
