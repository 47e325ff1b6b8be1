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

    /// <summary>A link that a prop or a scene gives a script's link field is held to the same rule, at its own line.</summary>
    [Theory]
    [InlineData("props/title/exit-dialog.yaml", "RateUs_Android: $StorePageLink", "RateUs_Android: \"javascript:alert(1)\"",
        "scenes/Title.yaml: props/title/exit-dialog.yaml:12: RateUs_Android: \"javascript:alert(1)\" is not an http or https page")]
    [InlineData("props/title/exit-dialog.yaml", "MoreFun_Android: $PublisherPageLink", "MoreFun_Android: \"\"",
        "scenes/Title.yaml: props/title/exit-dialog.yaml:13: MoreFun_Android: the link is missing")]
    [InlineData("scenes/Title.yaml", "  - prop: title/exit-dialog\n", "  - prop: title/exit-dialog\n    scripts: { ExitPopUp: { RateUs_iOS: file:///etc/passwd } }\n",
        "scenes/Title.yaml:105: RateUs_iOS: \"file:///etc/passwd\" is not an http or https page")]
    [InlineData("scenes/Title.yaml", "  - prop: title/exit-dialog\n", "  - prop: title/exit-dialog\n  - { prop: games-link, scripts: { GamesLink: { gameLinks: [https://example.com/a, /bin/sh, https://example.com/c] } } }\n",
        "scenes/Title.yaml:105: gameLinks: \"/bin/sh\" is not an http or https page")]
    public void AFaultyLinkInAPropOrASceneIsNamedAtItsLine(string file, string from, string to, string fault)
    {
        Assert.Equal([fault], ShippedContent.FaultsWith(file, from, to));
    }

    /// <summary>A prop that takes a link whole from the settings leaves it to the settings, which name it once.</summary>
    [Fact]
    public void AFaultyLinkOfTheSettingsIsNamedOnceThoughAPropTakesIt()
    {
        using var content = new ShippedContent();
        content.Change("settings.yaml", "StorePageLink: https://example.com/bean-to-bite", "StorePageLink: javascript:alert(1)");
        Assert.Equal(["settings.yaml:37: StorePageLink: \"javascript:alert(1)\" is not an http or https page"], content.Faults);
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
        // A file cannot give it, so it is given in code, as a slip past the check would.
        var game = Fixture.Of("objects: [{ prop: games-link }]");
        game.Find("games link").Get<GamesLink>().gameLinks = [link, link, link];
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
