using SDL;

namespace BeanToBite.Desktop;

/// <summary>
/// Everything between the game's sound requests and a device: the clips, each read once, the mix of the voices, and the
/// master level. The speakers and the loudness recording both play through it, so what is measured is what a player hears.
/// </summary>
public sealed class SoundChain
{
    readonly Dictionary<Clip, Recording> recordings = [];
    readonly Mixer mixer;
    readonly MasterLevel master = new();

    public SoundChain() => mixer = new(RecordingOf);

    /// <summary>Holds all voices, without forgetting which of them the game itself holds.</summary>
    public bool Resting
    {
        set => mixer.Resting = value;
    }

    /// <summary>On the game's thread.</summary>
    public void Apply(in SoundRequest request) => mixer.Apply(request);

    /// <summary>Fills the frames with what the device plays next, left in X and right in Y.</summary>
    public void Fill(Span<Vector2> frames)
    {
        mixer.Mix(frames);
        master.Apply(frames);
    }

    /// <summary>Hears frames on their way to the device.</summary>
    public delegate void Listener(ReadOnlySpan<Vector2> frames);

    /// <summary>Hands the device's stream its next frames, a little at a time, so that they can stay on the stack.</summary>
    public unsafe void Feed(SDL_AudioStream* stream, int frames, Listener? listener = null)
    {
        const int Chunk = 256;
        Vector2* chunk = stackalloc Vector2[Chunk];
        for (; frames > 0; frames -= Chunk)
        {
            int count = Math.Min(Chunk, frames);
            Fill(new Span<Vector2>(chunk, count));
            listener?.Invoke(new ReadOnlySpan<Vector2>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(Vector2));
        }
    }

    Recording RecordingOf(Clip clip) =>
        recordings.TryGetValue(clip, out Recording? recording) ? recording : recordings[clip] = Recording.Read(clip);
}
