namespace BeanToBite.Tests;

/// <summary>A copy of the shipped content, with stand-in pictures and sounds, to be broken by a test.</summary>
sealed class ShippedContent : IDisposable
{
    readonly ContentCopy copy = new(ContentLibrary.Locate());

    public string Folder => copy.Folder;

    public IReadOnlyList<string> Faults => new ContentLibrary(Folder).FindFaults(GameSetup.Catalog);

    public void Dispose() => copy.Dispose();

    public string Read(string file) => copy.Read(file);

    public void Write(string file, string text) => copy.Write(file, text);

    public void Delete(string file) => copy.Delete(file);

    /// <summary>What the check names of the shipped content with one piece of one file replaced.</summary>
    public static IReadOnlyList<string> FaultsWith(string file, string from, string to)
    {
        using var copy = new ShippedContent();
        copy.Change(file, from, to);
        return copy.Faults;
    }

    /// <summary>Replaces a piece of a file that must be there, once.</summary>
    public void Change(string file, string from, string to)
    {
        var text = Read(file);
        Assert.Contains(from, text);
        Write(file, text.Replace(from, to));
    }
}
