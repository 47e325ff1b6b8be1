namespace BeanToBite.Playtest;

/// <summary>
/// A copy of the content to be broken on purpose. Its pictures are small stand-ins of the same names, so that checking it is
/// quick; its sounds are stand-ins too, unless their loudness is what is judged. A copy of a copy has folders of its own and
/// hard links to the files of the first, which read as plain files, and it holds files of its own only where it is written,
/// so that it is quick to make for every edit.
/// </summary>
public sealed class ContentCopy : IDisposable
{
    const string StandInPicture = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 1 1\"/>";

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
                    File.WriteAllText(copy, StandInPicture);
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
        foreach (var subfolder in Directory.GetDirectories(original.Folder, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(PathOf(Path.GetRelativePath(original.Folder, subfolder)));
        foreach (var file in Directory.GetFiles(original.Folder, "*", SearchOption.AllDirectories))
            HardLink.Make(file, PathOf(Path.GetRelativePath(original.Folder, file)));
    }

    public string Folder => folder.FullName;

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

    /// <summary>In a linked copy, only this copy's name for the file goes, and the original's file is untouched.</summary>
    public void Delete(string file) => File.Delete(PathOf(file));

    string PathOf(string file) => Path.Combine(Folder, file);
}
