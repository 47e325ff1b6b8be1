/*
 * Changes, cuts, overwrites or deletes one file in a copy of the shipped content, then compares
 * the faults reported with the exact words expected. xUnit builds a new instance of the class for
 * every case, so each gets its own copy through the content field and no edit reaches the next. A
 * test makes its edit first and reads Faults after it, since the reading is what reports the
 * damage. Most faults come back as a list of lines, but broken settings make that reading throw
 * instead.
 */
namespace BeanToBite.Tests;

/// <summary>A broken edit of a shipped file is named at start, with the file and line that hold it.</summary>
public sealed class BrokenEditTests : IDisposable
{
    /// <summary>
    /// Made anew for each case, so a case may damage it freely; Dispose lets it go when the case
    /// ends, passed or failed.
    /// </summary>
    readonly ShippedContent content = new();

    public void Dispose() => content.Dispose();

    /// <summary>
    /// The baseline for the rest: with no edit there is no fault, so what a case finds comes from
    /// its own edit.
    /// </summary>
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
        "scenes/crushing.yaml:8: \"amaz\" has no SoundSource, which crushing of \"crush\" finds it for")]
    [InlineData("scenes/Load.yaml", "spacing: 0.3", "spacing: 1e-30", "scenes/Load.yaml:90: spacing must be from 0.05 to 10, not 1e-30")]
    [InlineData("scenes/filling.yaml", "volume: 0.5", "volume: 1e30", "scenes/filling.yaml:4: volume must be from 0 to 1.5, not 1e30")]
    [InlineData("props/delivery/box.yaml", "spacing: 0.35", "spacing: 1e-30", "scenes/loadingbox-scene.yaml: props/delivery/box.yaml:6: spacing must be from 0.05 to 10, not 1e-30")]
    [InlineData("props/hand.yaml", "name: hand\n", "prop: hand\nname: hand\n", "scenes/Cooling.yaml: props/hand.yaml:2: the prop \"hand\" contains itself")]
    public void AnEditIsNamedWithTheFileThatHoldsIt(string file, string from, string to, string fault)
    {
        content.Change(file, from, to);
        // Contains on a list compares whole lines, so path, line number and wording must all
        // match; further faults caused by the same edit are allowed.
        Assert.Contains(fault, content.Faults);
    }

    /// <summary>Paths, sizes, a prop's child lost to a renaming, and the faults that the readers of YAML and XML find, each in our words; "{content}" stands for the copy's folder.</summary>
    [Theory]
    [InlineData("scenes/crushing.yaml", "- prop: play-scene", "- prop: ../props/play-scene",
        "scenes/crushing.yaml:9: the prop \"../props/play-scene\" leaves the props folder; name it by its path below props/, such as belt/stop")]
    [InlineData("scenes/crushing.yaml", "- prop: play-scene", "- prop: belt/../../props/play-scene",
        "scenes/crushing.yaml:9: the prop \"belt/../../props/play-scene\" leaves the props folder; name it by its path below props/, such as belt/stop")]
    [InlineData("scenes/crushing.yaml", "- prop: play-scene", "- prop: {content}/props/play-scene",
        "scenes/crushing.yaml:9: the prop \"{content}/props/play-scene\" leaves the props folder; name it by its path below props/, such as belt/stop")]
    [InlineData("scenes/crushing.yaml", "  amaz: cheer-2\n", "  amaz: &cheer cheer-2\n  cheer: *cheer\n",
        "scenes/crushing.yaml:6: anchors (&name) and aliases (*name) are not used in content files; write the value out in full")]
    [InlineData("scenes/crushing.yaml", "  amaz: cheer-2\n", "  amaz: *cheer\n",
        "scenes/crushing.yaml:6: anchors (&name) and aliases (*name) are not used in content files; write the value out in full")]
    [InlineData("art/ads/close.svg", "<svg", "<!DOCTYPE svg [<!ENTITY xf \"x\">]>\n<svg",
        "art/ads/close.svg:1: the picture has a DOCTYPE, which could declare entities; a picture must not have one")]
    [InlineData("art/ads/close.svg", "\"/>", "\">\n  <text>a &xf;</text></svg>",
        "art/ads/close.svg:2: the picture refers to the entity \"&xf;\"; write the character itself, as pictures declare no entities")]
    [InlineData("art/ads/close.svg", "\"/>", "\">\n  <g></h></svg>",
        "art/ads/close.svg:2: the picture is not well-formed XML at column 8")]
    [InlineData("art/ads/close.svg", "\"/>", "\" a=1/>", "art/ads/close.svg:1: the picture is not well-formed XML at column 69")]
    [InlineData("art/ads/close.svg", "\"/>", "\">\n  <g>\n",
        "art/ads/close.svg:3: the picture ends before its elements are closed; the file may be cut short")]
    [InlineData("scenes/crushing.yaml", "objects:\n", "objects:\n  - { name: grid, repeat: { count: 1000 }, children: [{ name: dot, repeat: { count: 1000 } }] }\n",
        "scenes/crushing.yaml:9: the scene holds more than 5000 objects once its props and repeats are written out")]
    [InlineData("props/delivery/box.yaml", "scripts: [Drag]\n", "scripts: [Drag]\nchildren: [{ name: speck, repeat: { count: 1000 }, children: [{ name: dot, repeat: { count: 1000 } }] }]\n",
        "scenes/loadingbox-scene.yaml:36: the scene holds more than 5000 objects once its props and repeats are written out")]
    [InlineData("scenes/Eating.yaml", "name: fingertip, at: [-0.22", "name: fingertip_, at: [-0.22",
        "scenes/Eating.yaml:98: the prop has no child named \"fingertip_\" to change, and a new child with nothing of its own would show nothing")]
    [InlineData("scenes/Scene17_1.yaml", "name: leverOff, rest", "name: leverOff_, rest",
        "scenes/Scene17_1.yaml:27: the prop has no child named \"leverOff_\" to change, and a new child with nothing of its own would show nothing")]
    public void AnEditIsNamedInOurWords(string file, string from, string to, string fault)
    {
        // An attribute takes constants only, while the copy's folder is known only at run time, so
        // the mark is filled in here for the edit and below for the fault. Two of the numbers: in
        // "  <g></h>" the wrong closing name begins at column 8, and a repeat of 1000 inside
        // another makes 1,000,000 objects, though either alone stays below 5000. When that repeat
        // is in a prop, the fault is put at the scene's line that places the prop.
        content.Change(file, from, to.Replace("{content}", content.Folder, StringComparison.Ordinal));
        Assert.Contains(fault.Replace("{content}", content.Folder, StringComparison.Ordinal), content.Faults);
    }

    /// <summary>Far longer than any scene we ship, as a file of a million objects is: named at the line where it passes the limit.</summary>
    [Fact]
    public void AFileFarLongerThanAnyWeShipIsNamedWhereItPassesTheLimit()
    {
        var text = content.Read("scenes/crushing.yaml");
        // Each added line is 32 characters with its line break, so 12,000 of them come to 384,000,
        // well past the limit of 262,144 and shown as 0.4 MB. The lines are good YAML, so size is
        // the one thing wrong with them.
        var extra = string.Concat(Enumerable.Repeat("  - { name: extra, at: [0, 0] }\n", 12_000));
        content.Write("scenes/crushing.yaml", text + extra);
        var limit = 256 * 1024;
        // Counts the line breaks in the first 262,144 characters and adds one, which gives the
        // line of the first character beyond the limit. This equals a count in bytes as long as
        // the text before that point is ASCII.
        var line = 1 + (text + extra)[..limit].Count(letter => letter == '\n');
        Assert.Contains($"scenes/crushing.yaml:{line}: the file is 0.4 MB, and a scene, prop or settings file may hold 256 KB at most; it passes that here", content.Faults);
    }

    /// <summary>Cut at the end of a line, a file is still good YAML; cut anywhere, it may be too. Cut above its script, a scene tells nothing.</summary>
    [Theory]
    [InlineData("scenes/Eating.yaml", 2720, true, "scenes/Eating.yaml:")]
    [InlineData("scenes/crushing.yaml", 1500, false, "scenes/crushing.yaml:")]
    [InlineData("scenes/Cooling.yaml", 211, true, "scenes/Cooling.yaml: no script tells this scene's steps")]
    [InlineData("props/title/ads.yaml", 540, true, "scenes/Title.yaml: props/title/ads.yaml:2: \"ads\" has no HouseAds")]
    public void ASceneFileCutShortIsNamed(string file, int bytes, bool atLineEnd, string named)
    {
        // The slice is of a string, so the number counts characters from the start. It must not be
        // larger than the file, or the slice throws; shortening a shipped file below it breaks the
        // case.
        var text = content.Read(file)[..bytes];
        // For a cut at a line end, the unfinished last line is dropped and the break before it
        // kept. If there were no break, LastIndexOf would give -1 and the text would be empty.
        // Otherwise the cut stays in the middle of a line.
        content.Write(file, atLineEnd ? text[..(text.LastIndexOf('\n') + 1)] : text);
        // A prefix is enough here: where the expected text ends in a colon after the file name,
        // any fault at a line of that file will do, since its wording depends on where the cut
        // falls.
        Assert.Contains(content.Faults, fault => fault.StartsWith(named, StringComparison.Ordinal));
    }

    [Fact]
    public void AFaultOfTheSettingsIsNamedThere()
    {
        // Puts a single word where a list is expected, which is still valid YAML, so the fault
        // comes from the meaning of the setting and not from the parser.
        content.Change("settings.yaml", "layers: [bg, front, hint, screen]", "layers: loud");
        // Without usable settings there is no list of faults to return: reading Faults throws, and
        // the fault is the message. The reading must therefore stay inside the lambda, and Throws
        // accepts exactly ContentException, not a type derived from it.
        Assert.Equal("settings.yaml:32: the layers are a list from back to front, such as [bg, front]", Assert.Throws<ContentException>(() => content.Faults).Message);
    }

    /// <summary>A picture saved under the wrong ending is named in our words, not in those of the reader that choked on it.</summary>
    [Theory]
    [InlineData("art/ads/close.svg", "not an SVG picture")]
    [InlineData("sounds/door.wav", "not a WAV sound")]
    public void AFileThatIsNotWhatItsNameSaysIsNamedSo(string file, string fault)
    {
        // Writes the opening bytes of a PNG over the file. The 0x89 stands apart from the literal
        // because a u8 string would encode that character as two bytes and spoil the signature.
        File.WriteAllBytes(Path.Combine(content.Folder, file), [0x89, .. "PNG\r\n\u001a\n\0\0\0\rIHDR"u8]);
        Assert.Contains($"{file}: {fault}", content.Faults);
    }

    [Fact]
    public void TheWindowsIconMustBeThere()
    {
        content.Delete("art/icon.svg");
        // Equal, not Contains: the missing icon must give this one fault and no other, which also
        // relies on the untouched copy being clean.
        Assert.Equal(["art/icon.svg: the file is missing, and the window shows it as its icon"], content.Faults);
    }
}
