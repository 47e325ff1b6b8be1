using System.Reflection;

namespace BeanToBite.Platform;

/// <summary>
/// Where the game's own content is: beside the program, where publishing puts it, or in the source tree that the program was
/// built from, while it runs from there. A content folder that merely stands in some folder above is not the game's.
/// </summary>
public static class ContentFolder
{
    const string Name = "content";

    /// <summary>Recorded by the build; a published game has none.</summary>
    static readonly string? SourceTree = typeof(ContentFolder).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .FirstOrDefault(recorded => recorded.Key == "SourceTree")?.Value;

    /// <param name="program">The folder that the program runs from.</param>
    /// <param name="sourceTree">The source tree that it was built from, if it was not published.</param>
    /// <exception cref="ContentException">There is none.</exception>
    public static string Of(string program, string? sourceTree)
    {
        var beside = Path.Combine(program, Name);
        if (Directory.Exists(beside))
            return beside;
        if (sourceTree is not null && IsWithin(program, sourceTree) && Path.Combine(sourceTree, Name) is var source && Directory.Exists(source))
            return source;
        throw new ContentException($"the game's {Name} folder is missing; it belongs beside the program, and holds {ContentLibrary.SettingsFile}");
    }

    internal static string OfThisProgram() => Of(AppContext.BaseDirectory, SourceTree);

    static bool IsWithin(string folder, string tree)
    {
        var relative = Path.GetRelativePath(Path.GetFullPath(tree), Path.GetFullPath(folder));
        return relative != ".." && !relative.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal) && !Path.IsPathRooted(relative);
    }
}
