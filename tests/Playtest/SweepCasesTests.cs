namespace BeanToBite.Tests;

/// <summary>The sweep's edits are found in the files as written, each changed in place and nowhere else.</summary>
public sealed class SweepCasesTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>Every name is renamed, the hint hand's fingertip too; a name made up with a number is renamed ahead of it.</summary>
    [Fact]
    public void EveryNameGivenAndEveryNumberWrittenIsAnEdit()
    {
        Write("scenes/yard.yaml", """
            sounds:
              bell: chime
            objects:
              - { name: "w1 (1)", sprite: yard/fence-2, at: [1.5, -2], with: { gate: 3 } }
              - { prop: shed, with: { door: shed door, tint: red }, scale: 1.5 }
              - prop: shed
              - { name: fingertip, children: [{ prop: shed }] }
              - { name: post$i, repeat: { count: 2 } }
            """);
        Write("props/shed.yaml", """
            params: { door: back door, tint: blue }
            children:
              - { name: $door, colour: $tint, turn: 90 }
            """);
        var sources = new SweepSources(folder.FullName);

        Assert.Equal(
            [
                "names: props/shed.yaml:1 \"back door\" -> \"back door_\"",
                "names: scenes/yard.yaml:2 \"bell\" -> \"bell_\"",
                "names: scenes/yard.yaml:4 \"w1 (1)\" -> \"w1 (1)_\"",
                "names: scenes/yard.yaml:5 \"shed door\" -> \"shed door_\"",
                "names: scenes/yard.yaml:7 \"fingertip\" -> \"fingertip_\"",
                "names: scenes/yard.yaml:8 \"post$i\" -> \"post_$i\"",
            ],
            SweepCases.Of("names", sources).Select(edit => edit.Label).Order(StringComparer.Ordinal));
        Assert.Equal(
            ["scenes/yard.yaml:4 1.5", "scenes/yard.yaml:4 -2", "scenes/yard.yaml:4 3", "scenes/yard.yaml:5 1.5", "scenes/yard.yaml:8 2", "props/shed.yaml:3 90"],
            SweepCases.Of("numbers", sources).Where(edit => edit.With == "1e30").Select(edit => $"{edit.File}:{edit.Line} {edit.Change.Split(' ')[0]}"));
        Assert.Equal(["yard", "yard"], sources.UsersOf("props/shed.yaml").Concat(sources.UsersOf("scenes/yard.yaml")));

        var shed = sources.Texts["scenes/yard.yaml"];
        var renamed = SweepCases.Of("names", sources).Single(edit => edit.Change.StartsWith("\"w1", StringComparison.Ordinal)).Apply(shed);
        Assert.Equal(shed.Replace("\"w1 (1)\"", "\"w1 (1)_\"", StringComparison.Ordinal), renamed);
        var moved = SweepCases.Of("numbers", sources).First(edit => edit.Change == "-2 -> 1e-30").Apply(shed);
        Assert.Equal(shed.Replace("[1.5, -2]", "[1.5, 1e-30]", StringComparison.Ordinal), moved);
    }

    [Theory]
    [InlineData("a\nb\nc\n", new[] { "a\n", "a\nb\n" })]
    [InlineData("a\nb\nc", new[] { "a\n", "a\nb\n" })]
    [InlineData("a\n", new string[0])]
    public void AFileIsCutAfterEachOfItsLinesButTheLast(string text, string[] kept)
    {
        Write("scenes/yard.yaml", text);
        Assert.Equal(kept, SweepCases.Of("cuts", new(folder.FullName)).Select(edit => edit.Apply(text)));
    }

    void Write(string file, string text)
    {
        var path = Path.Combine(folder.FullName, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        Directory.CreateDirectory(Path.Combine(folder.FullName, "props"));
    }
}
