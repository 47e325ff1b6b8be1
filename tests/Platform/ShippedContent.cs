namespace BeanToBite.Tests;

/// <summary>
/// A copy of the shipped scene files, props and settings, to be broken by a test. Its pictures and sounds are small stand-ins
/// of the same names, so that checking it is quick.
/// </summary>
sealed class ShippedContent : IDisposable
{
    const string StandInPicture = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 1 1\"/>";

    static readonly string Shipped = ContentLibrary.Locate();
    static readonly byte[] StandInSound = File.ReadAllBytes(Path.Combine(Shipped, "sounds", "pop.wav"));

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public ShippedContent()
    {
        foreach (var file in Directory.GetFiles(Shipped, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder.FullName, Path.GetRelativePath(Shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            switch (Path.GetExtension(file))
            {
                case ".svg":
                    File.WriteAllText(copy, StandInPicture);
                    break;
                case ".wav":
                    File.WriteAllBytes(copy, StandInSound);
                    break;
                default:
                    File.Copy(file, copy);
                    break;
            }
        }
    }

    public string Folder => folder.FullName;

    public IReadOnlyList<string> Faults => new ContentLibrary(Folder).FindFaults(GameSetup.Catalog);

    public void Dispose() => folder.Delete(recursive: true);

    public string Read(string file) => File.ReadAllText(Path.Combine(Folder, file));

    public void Write(string file, string text) => File.WriteAllText(Path.Combine(Folder, file), text);

    public void Delete(string file) => File.Delete(Path.Combine(Folder, file));

    /// <summary>Replaces a piece of a file that must be there, once.</summary>
    public void Change(string file, string from, string to)
    {
        var text = Read(file);
        Assert.Contains(from, text);
        Write(file, text.Replace(from, to));
    }
}
