using System.Runtime.InteropServices;

namespace BeanToBite.Desktop;

/// <summary>Carries out sound requests on the game's thread and adds up the voices on the audio device's,
/// at the level of the clips: <see cref="MasterLevel"/> makes it loud enough.</summary>
public sealed class Mixer(Func<Clip, Recording> recordingOf)
{
    public const int Rate = 44_100;

    readonly Lock mixing = new();
    readonly List<Voice> voices = new(64);

    /// <summary>Holds all voices, without forgetting which of them the game itself holds.</summary>
    public bool Resting { get; set; }

    public void Apply(in SoundRequest request)
    {
        Recording? recording = request is { Action: SoundAction.Play, Clip: { } clip } ? recordingOf(clip) : null;
        lock (mixing)
        {
            foreach (ref Voice voice in CollectionsMarshal.AsSpan(voices))
            {
                if (request.Action is SoundAction.PauseAll or SoundAction.ResumeAll)
                {
                    voice.Held = request.Action == SoundAction.PauseAll;
                }
                else if (voice.Number == request.Voice)
                {
                    voice.Stopped = true;
                }
            }

            if (recording is not null)
            {
                voices.Add(new Voice(request.Voice, recording, request.Volume, request.Loop));
            }
        }
    }

    /// <summary>Fills the frames with what plays next, left in X and right in Y.</summary>
    public void Mix(Span<Vector2> frames)
    {
        frames.Clear();
        lock (mixing)
        {
            foreach (ref Voice voice in CollectionsMarshal.AsSpan(voices))
            {
                voice.AddTo(frames, Resting);
            }

            voices.RemoveAll(voice => voice.IsOver);
        }
    }
}
