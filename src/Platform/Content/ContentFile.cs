using System.Buffers;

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
        // As long as the file gives for itself, so that a file that keeps to it is read into the array that is handed back.
        var bytes = new byte[Math.Min(mostBytes + 1L, Math.Max(stream.Length - stream.Position, 0))];
        var length = Fill(stream, shownAs, mostBytes, ref bytes, lent: false);
        if (length < bytes.Length)
            Array.Resize(ref bytes, length);
        return bytes;
    }

    /// <summary>
    /// The whole file, read as <see cref="ReadAll(string, string, int)"/> reads it, into an array lent by the shared pool, for
    /// a read that keeps nothing of it; the caller gives the array back.
    /// </summary>
    /// <exception cref="ContentException">The file is missing, cannot be read, or holds more.</exception>
    public static ArraySegment<byte> Borrow(string path, string shownAs, int mostBytes)
    {
        using var stream = Open(path, shownAs);
        var bytes = ArrayPool<byte>.Shared.Rent((int)Math.Min(mostBytes + 1L, Math.Max(stream.Length, 1)));
        try
        {
            return new(bytes, 0, Fill(stream, shownAs, mostBytes, ref bytes, lent: true));
        }
        catch
        {
            ArrayPool<byte>.Shared.Return(bytes);
            throw;
        }
    }

    /// <returns>How many bytes the file held, at the start of <paramref name="bytes"/>, which is grown if it holds more.</returns>
    static int Fill(FileStream stream, string shownAs, int mostBytes, ref byte[] bytes, bool lent)
    {
        var length = 0;
        Span<byte> more = stackalloc byte[1];
        try
        {
            while (length <= mostBytes)
            {
                int read;
                if (length < bytes.Length)
                {
                    read = stream.Read(bytes, length, bytes.Length - length);
                }
                else if ((read = stream.Read(more)) > 0)
                {
                    // The file holds more than it gave for itself.
                    Grow(ref bytes, length, (int)Math.Min(mostBytes + 1L, Math.Max(bytes.Length * 2L, 4096)), lent);
                    bytes[length] = more[0];
                }

                if (read == 0)
                    return length;
                length += read;
            }
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw Unreadable(shownAs);
        }

        throw TooLong(shownAs, mostBytes);
    }

    static void Grow(ref byte[] bytes, int length, int size, bool lent)
    {
        var larger = lent ? ArrayPool<byte>.Shared.Rent(size) : new byte[size];
        Array.Copy(bytes, larger, length);
        if (lent)
            ArrayPool<byte>.Shared.Return(bytes);
        bytes = larger;
    }

    static ContentException Missing(string shownAs) => new($"{shownAs}: the file is missing");

    static ContentException Unreadable(string shownAs) => new($"{shownAs}: the file cannot be read");

    static ContentException TooLong(string shownAs, int mostBytes) => new($"{shownAs}: the file holds more than {mostBytes / 1024} KB, the most that it may");
}
