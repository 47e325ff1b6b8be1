namespace BeanToBite.Platform;

/// <summary>Plays and stops one clip. When its object goes, a last click or chime rings out, but a loop or a long sound ends.</summary>
public sealed class SoundSource : Component
{
    /// <summary>In steps. Any longer, and a belt would rumble on into the next scene.</summary>
    const int LongestRingOut = Steps.PerSecond;

    int voice;
    long endsAt;

    public Clip? Clip { get; set; }

    /// <summary>Left out, clips whose name ends in "-loop" loop.</summary>
    public bool? Loop { get; set; }

    /// <summary>
    /// Against the clip's own level, at which it is made to sit in the mix. Half as loud again keeps the loudest scene within
    /// its band of loudness; more would drown the rest and leave it.
    /// </summary>
    [Between(0, 1.5f)]
    public float Volume { get; set; } = 1;

    public bool Autoplay { get; set; }

    public bool IsPlaying => World.Now < endsAt;

    /// <summary>The step in which it last started a clip, and which clip; none before its first.</summary>
    public (long Step, Clip Clip)? LastStart { get; private set; }

    /// <summary>Plays round and round until it is stopped.</summary>
    public bool Loops => Loop ?? Clip?.Name.EndsWith("-loop", StringComparison.Ordinal) == true;

    /// <summary>From the beginning, also if it is playing already.</summary>
    public void Play()
    {
        if (Clip is null || !IsLive)
            return;
        if (voice == 0)
            voice = World.Audio.NewVoice();
        endsAt = Loops ? long.MaxValue : World.Now + Steps.In(Clip.Seconds);
        LastStart = (World.Now, Clip);
        World.Audio.Add(new(SoundAction.Play, voice, Clip, Volume, Loops));
    }

    public void Stop()
    {
        if (IsPlaying)
            World.Audio.Add(new(SoundAction.Stop, voice));
        endsAt = 0;
    }

    /// <summary>Plays a clip on top of whatever else is sounding.</summary>
    public void PlayOnce(Clip clip)
    {
        LastStart = (World.Now, clip);
        World.Audio.Add(new(SoundAction.Play, World.Audio.NewVoice(), clip, Volume));
    }

    protected override void OnEnabled()
    {
        if (Autoplay)
            Play();
    }

    protected override void OnDisabled()
    {
        if (!IsDestroyed || endsAt - World.Now > LongestRingOut)
            Stop();
    }
}
