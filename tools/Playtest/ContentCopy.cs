namespace BeanToBite.Playtest;

/// <summary>
/// A copy of the content to be broken on purpose. Its pictures are small stand-ins of the same names, so that checking it is
/// quick; its sounds are stand-ins too, unless their loudness is what is judged. A copy of a copy shares the pictures and sounds
/// of the first through links, and copies only the settings, scenes and props.
/// </summary>
public sealed class ContentCopy : IDisposable
{
    const string StandInPicture = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 1 1\"/>";

    static readonly string[] Shared = ["art", "sounds"];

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

    public ContentCopy(ContentCopy original)
    {
        foreach (var file in Directory.GetFiles(original.Folder, "*", SearchOption.AllDirectories))
        {
            var name = Path.GetRelativePath(original.Folder, file);
            if (Shared.Any(part => name.StartsWith(part + Path.DirectorySeparatorChar, StringComparison.Ordinal)))
                continue;
            Directory.CreateDirectory(Path.GetDirectoryName(PathOf(name))!);
            File.Copy(file, PathOf(name));
        }

        foreach (var part in Shared)
            Directory.CreateSymbolicLink(PathOf(part), Path.Combine(original.Folder, part));
    }

    public string Folder => folder.FullName;

    public void Dispose() => folder.Delete(recursive: true);

    public string Read(string file) => File.ReadAllText(PathOf(file));

    public void Write(string file, string text) => File.WriteAllText(PathOf(file), text);

    public void Delete(string file) => File.Delete(PathOf(file));

    string PathOf(string file) => Path.Combine(Folder, file);
}
