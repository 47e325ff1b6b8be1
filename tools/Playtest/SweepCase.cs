namespace BeanToBite.Playtest;

/// <summary>One edit of one content file: the text from one place to another is written anew.</summary>
public sealed record SweepCase(string Kind, string File, int Line, string Change, int From, int To, string With)
{
    public string Label => $"{Kind}: {File}:{Line} {Change}";

    public string Apply(string text) => text[..From] + With + text[To..];
}
