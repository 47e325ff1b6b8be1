namespace BeanToBite.Playtest;

/// <summary>One edit of one content file: the text from one place to another is written anew.</summary>
public sealed record SweepCase(string Kind, string File, int Line, string Change, int From, int To, string With)
{
    /// <summary>For an edit of sound files rather than of a text: what it writes, and where it is heard.</summary>
    public SoundEdit? Sounds { get; init; }

    public string Label => Sounds is null ? $"{Kind}: {File}:{Line} {Change}" : $"{Kind}: {File} {Change}";

    public string Apply(string text) => text[..From] + With + text[To..];
}
