/*
 * Checks the edits that a sweep makes to content files. All but the last test write a small
 * content folder, hand it to SweepSources, and ask SweepCases.Of for one kind of edit at a time:
 * names, numbers, cuts, lines, keys or rebinds. The lists are compared in full, by label or by
 * applying each edit to the text, so an edit too many fails as surely as one missing. The last
 * test needs no files: it draws samples from cases made up in memory.
 */
namespace BeanToBite.Tests;

/// <summary>The sweep's edits are found in the files as written, each changed in place and nowhere else.</summary>
public sealed class SweepCasesTests : IDisposable
{
    /// <summary>
    /// xUnit makes an instance, and so a folder, for each test; Dispose clears it even after a
    /// failure.
    /// </summary>
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>Every name is renamed, the hint hand's fingertip too; a name made up with a number is renamed ahead of it.</summary>
    [Fact]
    public void EveryNameGivenAndEveryNumberWrittenIsAnEdit()
    {
        // The scene places the shed three times, once with a door of its own and twice without, so
        // both a given name and the prop's default come into use.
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

        // A name is changed where it is written: "shed door" where the scene gives it, "back door"
        // in the prop's params, and nothing at the prop's $door. The mark goes ahead of $i, so
        // post$i gives post_1 and not post1_.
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
        // A number has more than one replacement, so one of them is picked to list each number
        // once. Digits inside names and sprites, as in "w1 (1)" and yard/fence-2, are not numbers.
        Assert.Equal(
            ["scenes/yard.yaml:4 1.5", "scenes/yard.yaml:4 -2", "scenes/yard.yaml:4 3", "scenes/yard.yaml:5 1.5", "scenes/yard.yaml:8 2", "props/shed.yaml:3 90"],
            SweepCases.Of("numbers", sources).Where(edit => edit.With == "1e30").Select(edit => $"{edit.File}:{edit.Line} {edit.Change.Split(' ')[0]}"));
        // A prop's users are the scenes that place it, here named once despite three placings; a
        // scene is its own user.
        Assert.Equal(["yard", "yard"], sources.UsersOf("props/shed.yaml").Concat(sources.UsersOf("scenes/yard.yaml")));

        var shed = sources.Texts["scenes/yard.yaml"];
        var renamed = SweepCases.Of("names", sources).Single(edit => edit.Change.StartsWith("\"w1", StringComparison.Ordinal)).Apply(shed);
        Assert.Equal(shed.Replace("\"w1 (1)\"", "\"w1 (1)_\"", StringComparison.Ordinal), renamed);
        // The line also holds -2 inside yard/fence-2, which must stay; comparing the whole text
        // shows that only the number changed.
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
        // A cut after the last line would leave the file whole, so three lines give two cuts, with
        // or without a final line break, and a single line gives none.
        Assert.Equal(kept, SweepCases.Of("cuts", new(folder.FullName)).Select(edit => edit.Apply(text)));
    }

    /// <summary>Only lines that say something are deleted; a key is left out with one comma beside it, at any depth of braces.</summary>
    [Fact]
    public void EachLineAndEachKeyInBracesIsLeftOutAlone()
    {
        const string Text = """
            # A yard.
            objects:

              - { name: gate, tap: { target: yard, down: Open }, with: { door: red }, at: [1, 2] }
            """;
        Write("scenes/yard.yaml", Text);
        var sources = new SweepSources(folder.FullName);

        // The comment and the blank line say nothing, so only the second and fourth lines go. A
        // line leaves with its own line break, so the first result keeps the blank line.
        Assert.Equal(
            [
                "# A yard.\n\n  - { name: gate, tap: { target: yard, down: Open }, with: { door: red }, at: [1, 2] }",
                "# A yard.\nobjects:\n\n",
            ],
            SweepCases.Of("lines", sources).Select(edit => edit.Apply(Text)));
        // The comma after a key goes with it, as for name; a last key such as at takes the one
        // before it. A lone key such as door has no comma and leaves empty braces. Leaving out tap
        // takes its inner keys along, and these are also left out one by one.
        Assert.Equal(
            [
                "- { tap: { target: yard, down: Open }, with: { door: red }, at: [1, 2] }",
                "- { name: gate, with: { door: red }, at: [1, 2] }",
                "- { name: gate, tap: { down: Open }, with: { door: red }, at: [1, 2] }",
                "- { name: gate, tap: { target: yard }, with: { door: red }, at: [1, 2] }",
                "- { name: gate, tap: { target: yard, down: Open }, at: [1, 2] }",
                "- { name: gate, tap: { target: yard, down: Open }, with: {  }, at: [1, 2] }",
                "- { name: gate, tap: { target: yard, down: Open }, with: { door: red } }",
            ],
            SweepCases.Of("keys", sources).Select(edit => edit.Apply(Text).Split('\n')[^1].Trim()));
    }

    /// <summary>
    /// Each target and each field that names objects is bound to each other object of the scene, where the name is written: in
    /// the scene, where it gives a prop the name, or in the prop, where a repeat makes the name up.
    /// </summary>
    [Fact]
    public void EachBindingIsBoundToEachOtherObjectOfItsScene()
    {
        Write("settings.yaml", "scenes: [yard]\nlayers: [bg]\nvalues: {}\n");
        // With the prop, five objects come of this: keeper, gate, shed, post1 and post2. The song
        // holds the word keeper but names no object, so it must give no edit, nor may speed.
        Write("scenes/yard.yaml", """
            objects:
              - name: keeper
                scripts:
                  Keeper: { gate: gate, posts: [post*], speed: 2, song: keeper tune }
              - { name: gate, tap: { target: keeper, down: Open } }
              - { prop: shed, with: { owner: keeper } }
            """);
        Write("props/shed.yaml", """
            params: { owner: "" }
            name: shed
            button: { target: $owner, click: Enter }
            children:
              - { name: post$i, repeat: { count: 2 }, scripts: { Sway: { with: post$i } } }
            """);
        var sources = new SweepSources(folder.FullName);
        var rebinds = SweepCases.Of("rebinds", sources).ToList();

        Assert.Equal(
            [
                "rebinds: props/shed.yaml:5 Sway with \"post$i\" -> \"gate\"",
                "rebinds: props/shed.yaml:5 Sway with \"post$i\" -> \"keeper\"",
                "rebinds: props/shed.yaml:5 Sway with \"post$i\" -> \"post1\"",
                "rebinds: props/shed.yaml:5 Sway with \"post$i\" -> \"post2\"",
                "rebinds: props/shed.yaml:5 Sway with \"post$i\" -> \"shed\"",
                "rebinds: scenes/yard.yaml:4 Keeper gate \"gate\" -> \"keeper\"",
                "rebinds: scenes/yard.yaml:4 Keeper gate \"gate\" -> \"post1\"",
                "rebinds: scenes/yard.yaml:4 Keeper gate \"gate\" -> \"post2\"",
                "rebinds: scenes/yard.yaml:4 Keeper gate \"gate\" -> \"shed\"",
                "rebinds: scenes/yard.yaml:4 Keeper posts \"post*\" -> \"gate\"",
                "rebinds: scenes/yard.yaml:4 Keeper posts \"post*\" -> \"keeper\"",
                "rebinds: scenes/yard.yaml:4 Keeper posts \"post*\" -> \"post1\"",
                "rebinds: scenes/yard.yaml:4 Keeper posts \"post*\" -> \"post2\"",
                "rebinds: scenes/yard.yaml:4 Keeper posts \"post*\" -> \"shed\"",
                "rebinds: scenes/yard.yaml:5 tap target \"keeper\" -> \"gate\"",
                "rebinds: scenes/yard.yaml:5 tap target \"keeper\" -> \"post1\"",
                "rebinds: scenes/yard.yaml:5 tap target \"keeper\" -> \"post2\"",
                "rebinds: scenes/yard.yaml:5 tap target \"keeper\" -> \"shed\"",
                "rebinds: scenes/yard.yaml:6 button target \"keeper\" -> \"gate\"",
                "rebinds: scenes/yard.yaml:6 button target \"keeper\" -> \"post1\"",
                "rebinds: scenes/yard.yaml:6 button target \"keeper\" -> \"post2\"",
                "rebinds: scenes/yard.yaml:6 button target \"keeper\" -> \"shed\"",
            ],
            rebinds.Select(edit => edit.Label).Order(StringComparer.Ordinal));
        var given = rebinds.First(edit => edit.Change.StartsWith("button", StringComparison.Ordinal));
        Assert.Contains("with: { owner: gate } }", given.Apply(sources.Texts["scenes/yard.yaml"]), StringComparison.Ordinal);
        var madeUp = rebinds.Single(edit => edit.Change == "Sway with \"post$i\" -> \"gate\"");
        Assert.Contains("scripts: { Sway: { with: gate } }", madeUp.Apply(sources.Texts["props/shed.yaml"]), StringComparison.Ordinal);
    }

    /// <summary>A sample replays from its seed alone, and keeps the order of the cases, so that its failures read as a whole sweep's do.</summary>
    [Fact]
    public void ASampleIsTheSameForTheSameSeed()
    {
        // The line numbers tell the cases apart and give the order checked below; the rest is
        // filler, as no edit is applied.
        var cases = Enumerable.Range(0, 50).Select(line => new SweepCase("lines", "scenes/yard.yaml", line, "deleted", 0, 0, "")).ToList();

        var sample = Sweep.Sample(cases, 10, seed: 3);

        Assert.Equal(sample, Sweep.Sample(cases, 10, seed: 3));
        Assert.NotEqual(sample, Sweep.Sample(cases, 10, seed: 4));
        // The lines rise through the cases, so a sample that sorting leaves unchanged has kept
        // their order.
        Assert.Equal(sample.OrderBy(edit => edit.Line), sample);
        Assert.Equal(10, sample.Distinct().Count());
    }

    void Write(string file, string text)
    {
        var path = Path.Combine(folder.FullName, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        // Made for tests that write no prop as well, so that the content folder has one in each.
        Directory.CreateDirectory(Path.Combine(folder.FullName, "props"));
    }
}
