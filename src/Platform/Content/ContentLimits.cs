namespace BeanToBite.Platform;

/// <summary>
/// How large a scene or prop file may grow: far beyond any that we ship (the longest is 9 KB, the fullest scene has 162
/// objects once written out, and no value nests 20 deep), yet small enough that one at the limit is read and built in a
/// blink. A file of a million objects would otherwise be read for minutes, and fill the memory, before the first picture.
/// </summary>
static class ContentLimits
{
    public const int MostBytes = 256 * 1024;

    public const int MostObjects = 5000;

    public const int MostDepth = 100;

    /// <summary>Looks at the length only, so that a file within the limit is read once, as before.</summary>
    /// <exception cref="ContentException">The file is longer, named at the line where it passes the limit.</exception>
    public static void CheckLength(string file, Stream stream)
    {
        if (stream.Length <= MostBytes)
            return;
        var start = new byte[MostBytes];
        stream.ReadExactly(start);
        var line = 1 + start.AsSpan().Count((byte)'\n');
        var megabytes = (stream.Length / (1024.0 * 1024)).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
        throw new ContentException($"{file}:{line}: the file is {megabytes} MB, and a scene, prop or settings file may hold {MostBytes / 1024} KB at most; it passes that here");
    }

    public static ContentException TooManyObjects(Node plan) =>
        plan.Fault($"the scene holds more than {MostObjects} objects once its props and repeats are written out");
}
