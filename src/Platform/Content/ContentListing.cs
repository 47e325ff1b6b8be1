namespace BeanToBite.Platform;

/// <summary>
/// Every plain file below the content folder, taken once as the game starts. The folder holds plain files and folders only:
/// anything else, or a folder that cannot be read, stops the game here, named below the content folder, before anything in
/// it has been opened. A link is refused wherever it leads, even to a file beside it: a link can be turned elsewhere at any
/// time, and one that stays inside is no harder to replace by the file itself.
/// </summary>
static class ContentListing
{
    /// <returns>Each file's path on disk, by its path below the content folder, such as "art/title/sign.svg".</returns>
    /// <exception cref="ContentException">Something that is not a plain file or folder, or a folder that cannot be read.</exception>
    public static Dictionary<string, string> Take(string folder)
    {
        Dictionary<string, string> files = new(StringComparer.Ordinal);
        if (Directory.Exists(folder))
            Walk(folder, "", files);
        return files;
    }

    static void Walk(string path, string below, Dictionary<string, string> files)
    {
        string[] entries;
        try
        {
            entries = Directory.GetFileSystemEntries(path);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw Unreadable(below);
        }

        Array.Sort(entries, StringComparer.Ordinal);
        foreach (var entry in entries)
        {
            var shownAs = below == "" ? Path.GetFileName(entry) : $"{below}/{Path.GetFileName(entry)}";
            switch (Entries.KindOf(entry))
            {
                case EntryKind.File:
                    files[shownAs] = entry;
                    break;
                case EntryKind.Folder:
                    Walk(entry, shownAs, files);
                    break;
                case EntryKind.Missing:
                    // Gone since the folder was listed.
                    break;
                case EntryKind.Unreadable:
                    // The names can be read, but not what they are.
                    throw Unreadable(below);
                case var other:
                    throw new ContentException(Entries.Refusal(shownAs, other));
            }
        }
    }

    static ContentException Unreadable(string below) => new(below == "" ? "the content folder cannot be read" : $"{below}: the folder cannot be read");
}
