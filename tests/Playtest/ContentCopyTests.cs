namespace BeanToBite.Tests;

public sealed class ContentCopyTests
{
    /// <summary>A copy of a copy is kept for the next edit once it is done with, and must then be the first copy again.</summary>
    [Fact]
    public void AnEditLeavesNothingBehindForTheNextNorInTheFirstCopy()
    {
        using var first = new ContentCopy(ContentLibrary.Locate());
        var title = first.Read("scenes/Title.yaml");
        string used;
        using (var edited = new ContentCopy(first))
        {
            used = edited.Folder;
            edited.Write("scenes/Title.yaml", "cut");
            edited.Delete("props/hand.yaml");
            edited.Write("props/extra.yaml", "name: extra\n");
        }

        using var next = new ContentCopy(first);
        Assert.Equal(used, next.Folder);
        Assert.Equal(title, next.Read("scenes/Title.yaml"));
        Assert.Equal(first.Read("props/hand.yaml"), next.Read("props/hand.yaml"));
        Assert.False(File.Exists(Path.Combine(next.Folder, "props", "extra.yaml")));
        Assert.Equal(title, first.Read("scenes/Title.yaml"));
    }
}
