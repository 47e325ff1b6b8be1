using System.Collections.Concurrent;

namespace BeanToBite.Playtest;

/// <summary>
/// A copy of the content to be broken on purpose. Its pictures are empty stand-ins of the same names and frames, so that
/// checking it is quick; its sounds are stand-ins too, unless their loudness is what is judged. A copy of a copy has folders
/// of its own and hard links to the files of the first, which read as plain files, and it holds files of its own only where
/// it is written. Making and removing a thousand links for every edit would take longer than most edits take to judge, so a
/// copy of a copy that is done with is mended, its written files linked to the first's again, and kept for the next.
/// </summary>
public sealed class ContentCopy : IDisposable
{
    readonly DirectoryInfo folder;
    readonly ContentCopy? original;
    readonly ConcurrentBag<DirectoryInfo> spares = [];
    readonly HashSet<string> written = [];
    volatile bool disposed;

    public ContentCopy(string shipped, bool realSounds = false)
    {
        folder = MakeFolder();
        var standInSound = File.ReadAllBytes(Path.Combine(shipped, "sounds", "pop.wav"));
        foreach (var file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var copy = PathOf(Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            switch (Path.GetExtension(file))
            {
                case ".svg":
                    File.WriteAllText(copy, StandInPicture(file));
                    break;
                case ".wav" when !realSounds:
                    File.WriteAllBytes(copy, standInSound);
                    break;
                default:
                    File.Copy(file, copy);
                    break;
            }
        }
    }

    /// <summary>Links to every file of the original, to be replaced by a file of its own where it is written.</summary>
    public ContentCopy(ContentCopy original)
    {
        this.original = original;
        if (original.spares.TryTake(out var spare))
        {
            folder = spare;
            return;
        }

        folder = MakeFolder();
        foreach (var subfolder in Directory.GetDirectories(original.Folder, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(PathOf(Path.GetRelativePath(original.Folder, subfolder)));
        foreach (var file in Directory.GetFiles(original.Folder, "*", SearchOption.AllDirectories))
            HardLink.Make(file, PathOf(Path.GetRelativePath(original.Folder, file)));
    }

    public string Folder => folder.FullName;

    /// <summary>Nothing to draw, in the frame of the picture, so that a collider or a control that fits the picture keeps its size.</summary>
    static string StandInPicture(string picture)
    {
        var frame = FileHeaders.ReadSprite("", picture).ViewBox;
        return FormattableString.Invariant($"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"{frame.Min.X} {frame.Min.Y} {frame.Size.X} {frame.Size.Y}\"/>");
    }

    public void Dispose()
    {
        if (original is { disposed: false } && Mended())
        {
            original.spares.Add(folder);
            return;
        }

        disposed = true;
        folder.Delete(recursive: true);
        while (spares.TryTake(out var spare))
            spare.Delete(recursive: true);
    }

    public string Read(string file) => File.ReadAllText(PathOf(file));

    public void Write(string file, string text)
    {
        Delete(file);
        File.WriteAllText(PathOf(file), text);
    }

    public void Write(string file, byte[] bytes)
    {
        Delete(file);
        File.WriteAllBytes(PathOf(file), bytes);
    }

    /// <summary>In a linked copy, only this copy's name for the file goes, and the original's file is untouched.</summary>
    public void Delete(string file)
    {
        written.Add(file);
        File.Delete(PathOf(file));
    }

    static DirectoryInfo MakeFolder() => Directory.CreateTempSubdirectory("bean-to-bite-content-");

    /// <summary>Whether every file written is the original's again.</summary>
    bool Mended()
    {
        try
        {
            foreach (var file in written)
            {
                File.Delete(PathOf(file));
                if (Path.Combine(original!.Folder, file) is var first && File.Exists(first))
                    HardLink.Make(first, PathOf(file));
            }

            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    string PathOf(string file) => Path.Combine(Folder, file);
}
