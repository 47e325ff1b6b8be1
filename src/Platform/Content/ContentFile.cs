namespace BeanToBite.Platform;

/// <summary>
/// The one way into a file of the content folder, for the check at start and for play alike, so that what passes the check
/// is read the same way when the child gets there.
/// </summary>
static class ContentFile
{
    /// <summary>
    /// Opens a plain file to read it, named below the content folder in every fault. What stands there is looked at first,
    /// without following a link, since opening a named pipe would wait for a writer that never comes; the listing at start
    /// has refused anything else already, so this only holds what was changed since.
    /// </summary>
    /// <param name="path">The file on disk.</param>
    /// <param name="shownAs">The file below the content folder, as faults name it.</param>
    /// <exception cref="ContentException">The file is missing, cannot be read, or is not a plain file.</exception>
    public static FileStream Open(string path, string shownAs, int bufferSize = 0, FileOptions options = FileOptions.None)
    {
        switch (Entries.KindOf(path))
        {
            case EntryKind.Missing or EntryKind.Folder:
                throw Missing(shownAs);
            case EntryKind.Unreadable:
                throw Unreadable(shownAs);
            case not EntryKind.File and var other:
                throw new ContentException(Entries.Refusal(shownAs, other));
        }

        try
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize, options);
        }
        catch (Exception fault) when (fault is FileNotFoundException or DirectoryNotFoundException)
        {
            throw Missing(shownAs);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw Unreadable(shownAs);
        }
    }

    /// <summary>The whole file, read no further than <paramref name="mostBytes"/>, whatever length it gives for itself.</summary>
    /// <exception cref="ContentException">The file is missing, cannot be read, or holds more.</exception>
    public static byte[] ReadAll(string path, string shownAs, int mostBytes)
    {
        using var stream = Open(path, shownAs);
        return ReadAll(stream, shownAs, mostBytes);
    }

    /// <summary>The rest of a file opened here, read no further than <paramref name="mostBytes"/>.</summary>
    /// <exception cref="ContentException">The file cannot be read, or holds more.</exception>
    public static byte[] ReadAll(FileStream stream, string shownAs, int mostBytes)
    {
        // A byte more than the file gives for itself, so that the read which finds its end needs no larger buffer.
        var bytes = new byte[Math.Min(mostBytes + 1L, Math.Max(stream.Length - stream.Position + 1, 4096))];
        var length = 0;
        try
        {
            while (true)
            {
                if (length == bytes.Length)
                {
                    if (length > mostBytes)
                        throw TooLong(shownAs, mostBytes);
                    Array.Resize(ref bytes, (int)Math.Min(mostBytes + 1L, bytes.Length * 2L));
                }

                var read = stream.Read(bytes, length, bytes.Length - length);
                if (read == 0)
                    break;
                length += read;
            }
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw Unreadable(shownAs);
        }

        if (length > mostBytes)
            throw TooLong(shownAs, mostBytes);
        Array.Resize(ref bytes, length);
        return bytes;
    }

    static ContentException Missing(string shownAs) => new($"{shownAs}: the file is missing");

    static ContentException Unreadable(string shownAs) => new($"{shownAs}: the file cannot be read");

    static ContentException TooLong(string shownAs, int mostBytes) => new($"{shownAs}: the file holds more than {mostBytes / 1024} KB, the most that it may");
}
