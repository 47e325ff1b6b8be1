/*
 * Lays out folders in a temporary directory and checks which content folder ContentFolder.Of picks
 * for a program folder and an optional tree, and which message comes when there is none. xUnit
 * makes a new instance for each case, so each starts from an empty directory, which Dispose
 * deletes with all that the case wrote.
 */
namespace BeanToBite.Tests;

/// <summary>The game plays its own content, beside it or in the tree it was built from, and no other that stands above it.</summary>
public sealed class ContentFolderTests : IDisposable
{
    readonly DirectoryInfo place = Directory.CreateTempSubdirectory();

    public void Dispose() => place.Delete(recursive: true);

    /// <summary>
    /// A null tree stands for a program that knows of none, and a null result for a
    /// ContentException. In the third row content lies above the program, at tree/src, but not at
    /// the tree's root, so it is refused.
    /// </summary>
    [Theory]
    [InlineData("game", "tree", "game/content, tree/content", "game/content")]
    [InlineData("tree/src/Desktop/bin", "tree", "tree/content", "tree/content")]
    [InlineData("tree/src/Desktop/bin", "tree", "tree/src/content", null)]
    [InlineData("tree/src/Desktop/bin", "elsewhere", "tree/content, elsewhere/content", null)]
    [InlineData("published/game", null, "published/content, content", null)]
    public void TheContentIsBesideTheProgramOrInItsOwnTree(string program, string? tree, string folders, string? found)
    {
        foreach (var folder in folders.Split(", "))
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(In(folder)).FullName, "settings.yaml"), "");
        // The first row's program folder already exists by now, which CreateDirectory accepts.
        Directory.CreateDirectory(In(program));
        string Locate() => ContentFolder.Of(In(program), tree is null ? null : In(tree));
        if (found is not null)
            Assert.Equal(In(found), Locate());
        else
            Assert.Equal("the game's content folder is missing; it belongs beside the program, and holds settings.yaml", Assert.Throws<ContentException>(Locate).Message);
    }

    [Fact]
    public void AContentFolderWithoutItsSettingsSaysSoInOurWords()
    {
        var folder = Directory.CreateDirectory(In("game/content")).FullName;
        Assert.Equal("settings.yaml: the file is missing", Assert.Throws<ContentException>(() => new ContentLibrary(folder)).Message);
    }

    string In(string folder) => Path.Combine(place.FullName, folder);
}
