namespace BeanToBite.Playtest;

/// <summary>
/// A copy of the content to be broken on purpose. Its pictures are empty stand-ins of the same names and frames, so that
/// checking it is quick; its sounds are stand-ins too, unless their loudness is what is judged. A copy of a copy links to the
/// files of the first, and holds files of its own only where it is written, so that it is quick to make for every edit.
/// </summary>
public sealed class ContentCopy : IDisposable
{
    readonly string? original;
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bean-to-bite-content-");

    public ContentCopy(string shipped, bool realSounds = false)
    {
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
        this.original = original.Folder;
        foreach (var entry in Directory.GetFileSystemEntries(original.Folder))
            Link(Path.GetFileName(entry));
    }

    public string Folder => folder.FullName;

    /// <summary>Nothing to draw, in the frame of the picture, so that a collider or a control that fits the picture keeps its size.</summary>
    static string StandInPicture(string picture)
    {
        var frame = FileHeaders.ReadSprite("", picture).ViewBox;
        return FormattableString.Invariant($"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"{frame.Min.X} {frame.Min.Y} {frame.Size.X} {frame.Size.Y}\"/>");
    }

    public void Dispose() => folder.Delete(recursive: true);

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

    /// <summary>In a linked copy, only the link goes.</summary>
    public void Delete(string file)
    {
        OwnFolder(Path.GetDirectoryName(file)!);
        File.Delete(PathOf(file));
    }

    /// <summary>Makes a folder that is linked a folder of this copy's own, with links to what the original's holds.</summary>
    void OwnFolder(string name)
    {
        if (original is null || name == "")
            return;
        OwnFolder(Path.GetDirectoryName(name)!);
        if (new DirectoryInfo(PathOf(name)).LinkTarget is null)
            return;
        File.Delete(PathOf(name));
        Directory.CreateDirectory(PathOf(name));
        foreach (var entry in Directory.GetFileSystemEntries(Path.Combine(original, name)))
            Link(Path.Combine(name, Path.GetFileName(entry)));
    }

    void Link(string name)
    {
        var target = Path.Combine(original!, name);
        if (Directory.Exists(target))
            Directory.CreateSymbolicLink(PathOf(name), target);
        else
            File.CreateSymbolicLink(PathOf(name), target);
    }

    string PathOf(string file) => Path.Combine(Folder, file);
}
