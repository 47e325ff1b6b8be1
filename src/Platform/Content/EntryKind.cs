namespace BeanToBite.Platform;

/// <summary>What stands at a path on disk, as the entry itself says, without following a link.</summary>
enum EntryKind
{
    Missing,
    File,
    Folder,
    Link,
    Pipe,
    Socket,
    Device,

    /// <summary>The entry is there, but a folder on the way to it cannot be searched, or the system would not say.</summary>
    Unreadable,
}

static class Entries
{
    /// <summary>
    /// .NET's own view of a file does not tell a pipe or a device from a plain file on Unix, where opening a pipe waits for
    /// a writer and a device can be read for ever, so Unix is asked itself; Windows tells them apart in its attributes. A
    /// system that cannot be asked is left with the attributes, which still tell a link and a folder.
    /// </summary>
    public static EntryKind KindOf(string path) => (OperatingSystem.IsWindows() ? null : UnixEntries.KindOf(path)) ?? ByAttributes(path);

    /// <summary>Why what stands at a path below the content folder is not read: it is neither a plain file nor a folder.</summary>
    public static string Refusal(string shownAs, EntryKind kind) => kind switch
    {
        EntryKind.Link => $"{shownAs}: a link stands here, and the game follows none; put the file or folder itself in its place",
        EntryKind.Pipe => $"{shownAs}: a named pipe stands here, where only a plain file or a folder may be",
        EntryKind.Socket => $"{shownAs}: a socket stands here, where only a plain file or a folder may be",
        _ => $"{shownAs}: a device stands here, where only a plain file or a folder may be",
    };

    static EntryKind ByAttributes(string path)
    {
        try
        {
            var attributes = File.GetAttributes(path);
            if (attributes.HasFlag(FileAttributes.ReparsePoint))
                return EntryKind.Link;
            if (attributes.HasFlag(FileAttributes.Directory))
                return EntryKind.Folder;
            return attributes.HasFlag(FileAttributes.Device) ? EntryKind.Device : EntryKind.File;
        }
        catch (Exception fault) when (fault is FileNotFoundException or DirectoryNotFoundException)
        {
            return EntryKind.Missing;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return EntryKind.Unreadable;
        }
    }
}
