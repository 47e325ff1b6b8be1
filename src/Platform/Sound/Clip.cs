namespace BeanToBite.Platform;

/// <summary>One WAV file.</summary>
/// <param name="name">The file's path below the sounds folder, without the extension.</param>
/// <param name="path">The file on disk.</param>
/// <param name="seconds">How long it plays.</param>
public sealed class Clip(string name, string path, float seconds)
{
    public string Name => name;

    public string Path => path;

    /// <summary>The file below the content folder, as faults name it.</summary>
    public string File => $"sounds/{name}.wav";

    public float Seconds => seconds;

    public override string ToString() => name;
}
