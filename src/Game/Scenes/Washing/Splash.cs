namespace BeanToBite.Game;

/// <summary>Suds and flying mud: its particles play for as long as another object's particles, or else its animation, do.</summary>
[Finds<Particles>(Own = true)]
public sealed class Splash : Script
{
    /// <summary>What it follows: its particles if it has them, or else its animation.</summary>
    [Finds<Particles>(Optional = true)]
    [Finds<Animation>(Optional = true)]
    public required SceneObject cause;

    protected override string? FindFault() =>
        cause.TryGet<Particles>() is null && cause.TryGet<Animation>() is null ? $"\"{cause.Name}\" has neither particles nor an animation to follow" : null;

    protected override void OnFrame()
    {
        var drops = Owner.Get<Particles>();
        if (!(cause.TryGet<Particles>()?.IsPlaying ?? cause.Get<Animation>().Enabled))
            drops.Stop();
        else if (!drops.IsPlaying)
            drops.Play();
    }
}
