/*
 * Builds a small content folder in a temporary directory, damages some of its files, and checks
 * what FindFaults, the reading of a clip, the playtests and the background check make of them. The
 * constructor writes the files before each test, and a test may overwrite or add some before it
 * asks for Content, which opens the folder afresh at every use. Dispose deletes the folder.
 */
namespace BeanToBite.Tests;

/// <summary>A damaged install: some files cut short, one gone, in a content folder of two small scenes.</summary>
public sealed class ContentCheckTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public ContentCheckTests()
    {
        Write("settings.yaml", $"layers: [bg]\nscenes: [first, late]\nvalues: {{ {Pages} }}\n");
        Write("scenes/first.yaml", "sounds: { hum: whole }\nobjects:\n  - { sprite: whole }\n");
        Write("scenes/late.yaml", "sounds: { bang: halved }\nobjects:\n  - { sprite: cut/deep }\n  - { sprite: gone }\n  - { name: unnamed }\n");
        Write("art/whole.svg", File.ReadAllText(Shipped("art", "ads/close.svg")));
        // The check names a missing window icon as a fault, so one is supplied to keep it out of
        // the expected list.
        Write("art/icon.svg", File.ReadAllText(Shipped("art", "ads/close.svg")));
        Write("art/cut/deep.svg", Halved(File.ReadAllText(Shipped("art", "ads/poster.svg"))));
        // Broken, but no scene uses it; the expected faults leave it out, so naming it would fail
        // the test.
        Write("art/unused.svg", "<svg");
        Write("sounds/whole.wav", File.ReadAllBytes(Shipped("sounds", "door.wav")));
        // The header is in the half that is kept and still tells the full length, which is how the
        // check can say how many bytes of how many are there.
        Write("sounds/halved.wav", Halved(File.ReadAllBytes(Shipped("sounds", "door.wav"))));
    }

    /// <summary>The links that the game cannot start without.</summary>
    const string Pages = "StorePageLink: https://example.com/a, PublisherPageLink: https://example.com/b, PrivacyPolicyLink: https://example.com/c, PromotionLinks: []";

    ContentLibrary Content => new(folder.FullName);

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void EveryBrokenFileThatASceneUsesIsNamedBelowTheContentFolder()
    {
        var faults = Content.FindFaults(GameSetup.Catalog);
        // Collection wants exactly as many faults as there are checks, in this order: art, scenes,
        // sounds.
        Assert.Collection(
            faults,
            fault => Assert.Matches(@"^art/cut/deep\.svg:\d+: the picture ends before its elements are closed; the file may be cut short$", fault),
            fault => Assert.Equal("scenes/first.yaml: no script tells this scene's steps; the scene's own script is missing", fault),
            fault => Assert.Equal("scenes/late.yaml:4: unknown sprite \"gone\"", fault),
            fault => Assert.Matches(@"^sounds/halved\.wav: the sound is cut short, \d+ of \d+ bytes are there$", fault));
    }

    [Fact]
    public void AFaultThatNobodyExpectedNamesItsFileAndTheRestIsStillChecked()
    {
        Write("settings.yaml", "layers: [bg]\nscenes: [first, late, odd]\nvalues: {}\n");
        Write("scenes/odd.yaml", "objects:\n  - { name: odd, scripts: [Unready] }\n");
        var faults = Content.FindFaults(new ScriptCatalog(typeof(Unready).Assembly));
        Assert.Contains("scenes/odd.yaml: InvalidOperationException: not ready", faults);
        // The four faults of the constructor's files and the one of the odd scene: an exception
        // from one script must not end the check of the rest.
        Assert.Equal(5, faults.Count);
    }

    [Fact]
    public void AWavCutShortIsRefusedWhenItIsRead() =>
        Assert.StartsWith("sounds/halved.wav: the sound is cut short", Assert.Throws<ContentException>(() => Content.Clip("halved")).Message);

    [Fact]
    public void PlaytestRefusesToPlayOrRompOnBrokenContent()
    {
        // Keeps one library for the check and both playtests, as the property would make a new one
        // each time. Each refusal must carry the full list of faults, one to a line and in the
        // same order.
        var content = Content;
        string[] expected = [.. content.FindFaults(GameSetup.Catalog)];
        Assert.Equal(expected, Assert.Throws<PlaytestFailure>(() => PlayThrough.Scene(content, "first")).Message.Split('\n'));
        Assert.Equal(expected, Assert.Throws<PlaytestFailure>(() => Monkey.Run(content, "first", runs: 1, firstSeed: 1)).Message.Split('\n'));
    }

    [Fact]
    public async Task TheCheckInTheBackgroundGivesBackTheMemoryItUsed()
    {
        // The index of the latest full blocking collection; it rises with later collections, so a
        // greater one afterwards shows that one ran in between.
        var before = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        Assert.NotEmpty(await Content.FindFaultsInBackground(GameSetup.Catalog));
        Assert.True(GC.GetGCMemoryInfo(GCKind.FullBlocking).Index > before, "no full collection followed the check");
    }

    [Fact]
    public void TheShippedContentIsWhole() => Assert.Empty(Fixture.Content.FindFaults(GameSetup.Catalog));

    /// <summary>A script with a fault of its own, which it throws rather than tells.</summary>
    sealed class Unready : Script
    {
        /// <summary>
        /// Throws where a script would return its fault as text, so the check has to report the
        /// exception's type and message under the scene's file.
        /// </summary>
        protected override string? FindFault() => throw new InvalidOperationException("not ready");
    }

    static string Shipped(string kind, string file) => Path.Combine(ContentLibrary.Locate(), kind, file);

    static T[] Halved<T>(T[] whole) => whole[..(whole.Length / 2)];

    /// <summary>
    /// A string is not an array, so it needs an overload of its own; both round an odd length down.
    /// </summary>
    static string Halved(string whole) => whole[..(whole.Length / 2)];

    void Write(string file, string text) => Write(file, System.Text.Encoding.UTF8.GetBytes(text));

    void Write(string file, byte[] bytes)
    {
        var path = Path.Combine(folder.FullName, file);
        // Paths such as art/cut/deep.svg need their folder first; creating one that exists does
        // nothing.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
