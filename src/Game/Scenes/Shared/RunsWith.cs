namespace BeanToBite.Game;

/// <summary>A moving part of a machine: its animation and its particles run for as long as the machine's motor is heard.</summary>
[Finds<Animation, Particles>(Own = true, Optional = true)]
public sealed class RunsWith : Script
{
    [Finds<SoundSource>]
    public required SceneObject motor;

    bool running;

    protected override void OnFrame()
    {
        if (running == motor.Get<SoundSource>().IsPlaying)
            return;
        running = !running;
        Owner.TryGet<Animation>()?.Enabled = running;
        if (running)
            Owner.TryGet<Particles>()?.Play();
        else
            Owner.TryGet<Particles>()?.Stop();
    }
}
