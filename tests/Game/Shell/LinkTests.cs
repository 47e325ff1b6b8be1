namespace BeanToBite.Tests;

/// <summary>The outside pages of the settings are checked as the game starts, and nothing but a web page is ever opened.</summary>
public sealed class LinkTests : IDisposable
{
    static readonly string[] Shipped = File.ReadAllLines(Path.Combine(ContentLibrary.Locate(), "settings.yaml"));

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    /// <summary>Every setting that names an outside page, or a list of them.</summary>
    public static TheoryData<string> LinkSettings =>
        [.. Fixture.Content.Values.Entries.Keys.Where(key => key.EndsWith("Link", StringComparison.Ordinal) || key.EndsWith("Links", StringComparison.Ordinal))];

    public static TheoryData<string, string, string> FaultyLinks()
    {
        TheoryData<string, string, string> rows = [];
        foreach (var key in LinkSettings)
        {
            foreach (var page in (string[])["file:///etc/passwd", "javascript:alert(1)", "example.com/shop", "ftp://example.com/"])
                rows.Add(key, page, $"\"{page}\" is not an http or https page");
            rows.Add(key, "\"\"", "the link is missing");
        }

        return rows;
    }

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>In a list, the faulty link follows a good one.</summary>
    [Theory]
    [MemberData(nameof(FaultyLinks))]
    public void AFaultyLinkIsAFaultOfTheSettingsAtItsLine(string key, string link, string complaint)
    {
        var line = WriteSettings(key, key.EndsWith('s') ? $"[https://example.com/fine, {link}]" : link);
        // The folder holds only the settings, so the rest of its faults are of the missing scenes and pictures.
        var faults = new ContentLibrary(folder.FullName).FindFaults(GameSetup.Catalog).Where(fault => fault.StartsWith("settings.yaml:", StringComparison.Ordinal));
        Assert.Equal([$"settings.yaml:{line}: {key}: {complaint}"], faults);
    }

    [Theory]
    [MemberData(nameof(LinkSettings))]
    public void AMissingLinkStopsTheGameAtStart(string key)
    {
        WriteSettings(key, link: null);
        var fault = Assert.Throws<ContentException>(() => new Session(new ContentLibrary(folder.FullName)));
        Assert.Matches($@"settings\.yaml:\d+: ""{key}"" is missing$", fault.Message);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/bin/sh")]
    public void ALinkThatIsNoWebPageIsRefusedAsAnError(string link)
    {
        var game = Fixture.Of($"objects: [{{ prop: games-link, scripts: {{ GamesLink: {{ gameLinks: ['{link}', '{link}', '{link}'] }} }} }}]");
        game.ExpectsErrors = true;
        game.Tap("link picture");
        Assert.Empty(game.OpenedLinks);
        Assert.Equal([$"will not open \"{link}\": only http and https pages are opened"], game.Errors);
    }

    /// <summary>The shipped settings, with a small scene of their own and one link changed, or left out. Returns the line of that link.</summary>
    int WriteSettings(string key, string? link)
    {
        Directory.CreateDirectory(Path.Combine(folder.FullName, "scenes"));
        File.WriteAllText(Path.Combine(folder.FullName, "scenes", "first.yaml"), "objects: []\n");
        List<string> lines = ["layers: [bg]", "scenes: [first]", .. Shipped.SkipWhile(line => line != "values:")];
        var index = lines.FindIndex(line => line.StartsWith($"  {key}:", StringComparison.Ordinal));
        if (link is null)
            lines.RemoveAt(index);
        else
            lines[index] = $"  {key}: {link}";
        File.WriteAllLines(Path.Combine(folder.FullName, "settings.yaml"), lines);
        return index + 1;
    }
}
