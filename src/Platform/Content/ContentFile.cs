namespace BeanToBite.Platform;

/// <summary>
/// The one way into a file of the content folder, for the check at start and for play alike, so that what passes the check
/// is read the same way when the child gets there.
/// </summary>
static class ContentFile
{
    /// <summary>Opens a file to read it, named below the content folder in every fault.</summary>
    /// <param name="path">The file on disk.</param>
    /// <param name="shownAs">The file below the content folder, as faults name it.</param>
    /// <exception cref="ContentException">The file is missing or cannot be read.</exception>
    public static FileStream Open(string path, string shownAs, int bufferSize = 0, FileOptions options = FileOptions.None)
    {
        try
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize, options);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{shownAs}: {(File.Exists(path) ? "the file cannot be read" : "the file is missing")}");
        }
    }

    /// <summary>The whole file, read no further than <paramref name="mostBytes"/>, whatever length it gives for itself.</summary>
    /// <exception cref="ContentException">The file is missing, cannot be read, or holds more.</exception>
    public static byte[] ReadAll(string path, string shownAs, int mostBytes)
    {
        using var stream = Open(path, shownAs);
        var bytes = new byte[Math.Min(mostBytes + 1L, Math.Max(stream.Length, 4096))];
        var length = 0;
        try
        {
            while (true)
            {
                if (length == bytes.Length)
                {
                    if (length > mostBytes)
                        throw new ContentException($"{shownAs}: the file holds more than {mostBytes / 1024} KB, the most that it may");
                    Array.Resize(ref bytes, (int)Math.Min(mostBytes + 1L, bytes.Length * 2L));
                }

                var read = stream.Read(bytes, length, bytes.Length - length);
                if (read == 0)
                    break;
                length += read;
            }
        }
        catch (IOException)
        {
            throw new ContentException($"{shownAs}: the file cannot be read");
        }

        if (length > mostBytes)
            throw new ContentException($"{shownAs}: the file holds more than {mostBytes / 1024} KB, the most that it may");
        Array.Resize(ref bytes, length);
        return bytes;
    }
}
