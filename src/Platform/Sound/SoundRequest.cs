namespace BeanToBite.Platform;

public enum SoundAction
{
    /// <summary>Starts the clip on the voice, in place of whatever that voice was playing.</summary>
    Play,

    /// <summary>Silences the voice.</summary>
    Stop,

    /// <summary>Holds every voice that is playing now. Voices started afterwards play as usual.</summary>
    PauseAll,

    /// <summary>Lets the held voices go on.</summary>
    ResumeAll,
}

/// <summary>What a step asks of the speakers. A voice is a number that names one playing clip.</summary>
public readonly record struct SoundRequest(SoundAction Action, int Voice = 0, Clip? Clip = null, float Volume = 1, bool Loop = false);
