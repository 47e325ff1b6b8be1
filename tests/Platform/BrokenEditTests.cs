namespace BeanToBite.Tests;

/// <summary>A broken edit of a shipped file is named at start, with the file and line that hold it.</summary>
public sealed class BrokenEditTests : IDisposable
{
    readonly ShippedContent content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void TheCopyChecksClean() => Assert.Empty(content.Faults);

    [Theory]
    [InlineData("scenes/crushing.yaml", "clip: crusher-loop,", "clip: crusher-loopX,", "scenes/crushing.yaml:4: unknown clip \"crusher-loopX\"")]
    [InlineData("scenes/crushing.yaml", "seed4: crushing/bean-4\n", "seed4: crushing/bean-4X\n", "scenes/crushing.yaml:18: unknown sprite \"crushing/bean-4X\"")]
    [InlineData("scenes/crushing.yaml", "sprites: [crushing/bump]", "sprites: [crushing/bumpX]", "scenes/crushing.yaml:69: unknown sprite \"crushing/bumpX\"")]
    [InlineData("settings.yaml", "[promotions/orchard,", "[promotions/orchardX,", "settings.yaml:42: unknown sprite \"promotions/orchardX\"")]
    [InlineData("scenes/crushing.yaml", "name: beg,", "name: sack,", "scenes/crushing.yaml:13: crushing of \"crush\" finds \"beg\", but no object is named so")]
    [InlineData("scenes/crushing.yaml", "  amaz: cheer-2\n", "", "scenes/crushing.yaml:12: crushing of \"crush\" finds \"amaz\", but no object is named so")]
    [InlineData("scenes/crushing.yaml", "  amaz: cheer-2\n\nobjects:\n", "\nobjects:\n  - name: amaz\n",
        "scenes/crushing.yaml:13: crushing of \"crush\" finds \"amaz\", but no object of that name has a SoundSource")]
    public void AnEditIsNamedWithTheFileThatHoldsIt(string file, string from, string to, string fault)
    {
        content.Change(file, from, to);
        Assert.Contains(fault, content.Faults);
    }

    /// <summary>Cut at the end of a line, a file is still good YAML; cut anywhere, it may be too.</summary>
    [Theory]
    [InlineData("scenes/Eating.yaml", 2720, true, "scenes/Eating.yaml:")]
    [InlineData("scenes/crushing.yaml", 1500, false, "scenes/crushing.yaml:")]
    public void ASceneFileCutShortIsNamed(string file, int bytes, bool atLineEnd, string named)
    {
        var text = content.Read(file)[..bytes];
        content.Write(file, atLineEnd ? text[..(text.LastIndexOf('\n') + 1)] : text);
        Assert.Contains(content.Faults, fault => fault.StartsWith(named, StringComparison.Ordinal));
    }

    [Fact]
    public void TheWindowsIconMustBeThere()
    {
        content.Delete("art/icon.svg");
        Assert.Equal(["art/icon.svg: the file is missing, and the window shows it as its icon"], content.Faults);
    }
}
