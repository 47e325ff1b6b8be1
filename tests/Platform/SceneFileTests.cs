/*
 * Checks that a mistake in a content file stops loading with a ContentException that gives the
 * file, the line and a cause that an editor can act on. Most tests hand a short scene to
 * Fixture.Of, which throws as it reads the text and names it fixture- and a suffix in the message.
 * Tests of settings and props write a small content folder to a temporary directory, since
 * ContentLibrary reads from disk. Another cuts the shipped files short and uses ParserComplaint to
 * make sure that YamlDotNet's own wording does not come through. The last test loads a valid scene
 * and looks at the objects built from it.
 */
using System.Text.RegularExpressions;

namespace BeanToBite.Tests;

public class SceneFileTests
{
    /// <summary>
    /// The rows cover unknown keys and names, missing fields, wrong types and numbers out of range.
    /// A complaint quotes a number as the file writes it, so 1e30 comes back as 1e30. Bounds are
    /// exact: -1e-30 is refused where the least is 0. The particle row is about a product: 1000 a
    /// second, each living 6 seconds, would keep about 6000 in the air. The row with an empty
    /// complaint checks the line alone, since every string contains the empty one.
    /// </summary>
    [Theory]
    [InlineData("{ name: a, colur: red }", "unknown key \"colur\"")]
    [InlineData("{ sprite: fx/Dot }", "unknown sprite \"fx/Dot\"")]
    [InlineData("{ sound: bang }", "unknown clip \"bang\"")]
    [InlineData("{ prop: piano }", "unknown prop \"piano\"")]
    [InlineData("{ prop: belt/leg, with: { girth: 2 } }", "unknown key \"girth\"")]
    [InlineData("{ scripts: [Dragon] }", "unknown script \"Dragon\"")]
    [InlineData("{ scripts: { Drag: { speed: 2 } } }", "Drag has no field \"speed\"")]
    [InlineData("{ scripts: [BackButton] }", "BackButton needs \"goToScene\"")]
    [InlineData("{ collider: 1, tap: { target: nobody } }", "no object is named \"nobody\"")]
    [InlineData("{ collider: 1, tap: { target: fine, up: dance } }", "has no handler dance")]
    [InlineData("{ sprite: fx/dot, layer: attic }", "unknown layer \"attic\"")]
    [InlineData("{ rest: wayout }", "expected one of Exit, Round, Bar, not \"wayout\"")]
    [InlineData("{ rest: 7 }", "rest is one of exit, round, bar")]
    [InlineData("{ at: [1, two] }", "\"two\" is not a number")]
    [InlineData("{ name: $nobody }", "nothing gives $nobody a value")]
    [InlineData("{ name: a, name: b }", "\"name\" is given twice")]
    [InlineData("{ name: [a }", "")]
    [InlineData("{ repeat: { count: 2000000000 } }", "count must be from 0 to 1000, not 2000000000")]
    [InlineData("{ particles: { sprites: fx/dot, rate: 1000, life: [6, 6] } }", "in the air")]
    [InlineData("{ sprite: fx/dot, trail: { sprite: fx/dot, spacing: 1e-30 } }", "spacing must be from 0.05 to 10, not 1e-30")]
    [InlineData("{ sound: { clip: pop, volume: 50 } }", "volume must be from 0 to 1.5, not 50")]
    [InlineData("{ at: [0, -1e30] }", "at must be from -1000 to 1000, not -1e30")]
    [InlineData("{ scale: 1e30 }", "scale must be from -100 to 100, not 1e30")]
    [InlineData("{ order: 20000 }", "order must be from -10000 to 10000, not 20000")]
    [InlineData("{ sprite: fx/dot, zoom: [1, 1e30] }", "zoom must be from -100 to 100, not 1e30")]
    [InlineData("{ sprite: fx/dot, animation: { seconds: 1e-30 } }", "seconds must be from 0.05 to 600, not 1e-30")]
    [InlineData("{ particles: { sprites: fx/dot, rate: 1, life: [1, 1e30] } }", "life must be from 0.05 to 60, not 1e30")]
    [InlineData("{ collider: [1, -1e-30] }", "must be from 0 to 100, not -1e-30")]
    [InlineData("{ repeat: { count: 3, step: [1e30, 0] } }", "step must be from -1000 to 1000, not 1e30")]
    [InlineData("{ collider: 1, tap: { target: fine, scaleTime: 1e30 } }", "scaleTime must be from 0 to 2, not 1e30")]
    public void AMistakeIsReportedWithItsLine(string faulty, string complaint)
    {
        var message = Assert.Throws<ContentException>(() => Fixture.Of($"objects:\n  - name: fine\n  - {faulty}\n")).Message;
        Assert.Matches(@"^fixture-\w+:3: ", message);
        Assert.Contains(complaint, message);
    }

    [Theory]
    [InlineData("objects: []\nview: 0", ":2: view must be from 1 to 64, not 0")]
    [InlineData("view: 1e-30\nobjects: []", ":1: view must be from 1 to 64, not 1e-30")]
    [InlineData("objects: []\n---\nobjects: []", ":2: a file holds one document")]
    public void AMistakeOutsideTheObjectsIsReportedToo(string file, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<ContentException>(() => Fixture.Of(file)).Message);

    /// <summary>
    /// Lines and columns count from 1. A space followed by a tab gives column 2, and four spaces
    /// followed by a tab give column 5, even on a line that holds nothing else.
    /// </summary>
    [Theory]
    [InlineData("objects:\n  - name: a\n\t- name: b\n", 3, 1)]
    [InlineData("objects:\n  - name: a\n  - name: b\n\t  at: [1, 2]\n", 4, 1)]
    [InlineData("objects:\n  - name: a\n  - name: b\n \tat: [1, 2]\n", 4, 2)]
    [InlineData("objects:\n  - name: a\n  - name: b\n    at:\n\t- 1\n", 5, 1)]
    [InlineData("objects:\n  - name: a\n\n    \t\n", 4, 5)]
    public void ATabThatIndentsIsNamedWhereItIs(string file, int line, int column) =>
        Assert.Matches(
            $@"^fixture-\w+:{line}: a tab at column {column} indents the line; indent with spaces$",
            Assert.Throws<ContentException>(() => Fixture.Of(file)).Message);

    [Theory]
    [InlineData("settings.yaml", "layers: [bg]\nscenes: [first]\nvalues:\n\tStorePageLink: https://example.com\n")]
    [InlineData("props/lamp.yaml", "name: lamp\nchildren:\n  - name: shade\n\t  at: [0, 1]\n")]
    public void ATabIsNamedInTheSettingsAndPropsToo(string file, string text)
    {
        var folder = Directory.CreateTempSubdirectory();
        Directory.CreateDirectory(Path.Combine(folder.FullName, "props"));
        Directory.CreateDirectory(Path.Combine(folder.FullName, "scenes"));
        File.WriteAllText(Path.Combine(folder.FullName, "settings.yaml"), "layers: [bg]\nscenes: [first]\nvalues: {}\n");
        File.WriteAllText(Path.Combine(folder.FullName, "scenes", "first.yaml"), "objects: [{ prop: lamp }]\n");
        // This comes after the valid files, because the settings row overwrites the settings
        // written above. In the props row those settings stay, and the scene "first" leads the
        // survey to the lamp.
        File.WriteAllText(Path.Combine(folder.FullName, file), text);
        // The exception is kept rather than asserted on here, so that the folder is deleted even
        // when the check then fails. The constructor is inside the call too, since faulty settings
        // can already stop it.
        var fault = Record.Exception(() => new ContentLibrary(folder.FullName).Survey("first"));
        folder.Delete(recursive: true);
        Assert.Matches($"{Regex.Escape(file)}:4: a tab at column 1 indents", Assert.IsType<ContentException>(fault).Message);
    }

    /// <summary>What the YAML reader stumbles on, in our words and at the line to mend.</summary>
    [Theory]
    [InlineData("objects:\n  - name: \"a\n  - name: b\n", 2, "a quote that opens here is not closed")]
    [InlineData("objects:\n  - name: 'a\n", 2, "a quote that opens here is not closed")]
    [InlineData("objects:\n  - name: \"a\\q\"\n", 2, "an unknown escape after \"\\\" in a quoted value; write \"\\\\\" for a backslash")]
    [InlineData("objects:\n  - name: a: b\n", 2, "a \": \" inside a value reads as a key; quote the value, or line the key up with the others")]
    [InlineData("objects:\n  - name: a\n  at: [1, 2]\n", 3, "the line fits no key or item above it; look at its indent and its brackets")]
    [InlineData("objects:\n  - name: a\n    - b\n", 3, "the line fits no key or item above it; look at its indent and its brackets")]
    [InlineData("objects:\n  - name: @a\n", 2, "a value cannot start with @ or `; quote it")]
    [InlineData("objects:\n  - { name: a }}\n", 2, "the line fits no key or item above it; look at its indent and its brackets")]
    [InlineData("{ objects: [] }}\n", 1, "a bracket is closed that was not opened")]
    [InlineData("objects:\n  - name: a\n    order: 2\n    childr", 4, "a key without its \":\"; write a key and its value as key: value")]
    [InlineData("objects:\n  - { at: [1, 2 }\n", 2, "a list in [ ] lacks a \",\" or its \"]\"")]
    [InlineData("objects:\n  - { name: a, at: [1, 2] ]\n", 2, "a map in { } lacks a \",\" or its \"}\"")]
    [InlineData("objects:\n  - { name: a, at: [1, , 2] }\n", 2, "a value is missing here")]
    [InlineData("objects:\n  - &a { name: a }\n", 2, "anchors (&name) and aliases (*name) are not used in content files; write the value out in full")]
    [InlineData("objects:\n  - { name: a }\n  - *a\n", 3, "anchors (&name) and aliases (*name) are not used in content files; write the value out in full")]
    [InlineData("objects:\n  - { name: *a }\n", 2, "anchors (&name) and aliases (*name) are not used in content files; write the value out in full")]
    [InlineData("objects:\n  - { name: deep, at: [[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]]] }\n", 2,
        "the values nest more than 100 deep")]
    public void WhatTheReaderStumblesOnIsNamedInOurWords(string file, int line, string words) =>
        Assert.Matches($@"^fixture-\w+:{line}: {Regex.Escape(words)}$", Assert.Throws<ContentException>(() => Fixture.Of(file)).Message);

    /// <summary>Every shipped file cut at the end of each line, and just before it, as an editor's slip or a damaged copy leaves it.</summary>
    [Fact]
    public void WhateverTheReaderStumblesOnInAShippedFileIsSaidInOurWords()
    {
        var content = new ContentLibrary(ContentLibrary.Locate());
        // The files are found by searching the content folder, so a new YAML file is covered
        // without a change here.
        foreach (var path in Directory.GetFiles(ContentLibrary.Locate(), "*.yaml", SearchOption.AllDirectories))
        {
            var text = File.ReadAllText(path);
            // The loop goes from one line break to the next. Starting a search at the very end of
            // the text is allowed and gives -1, which ends the loop after a final line break.
            for (var end = text.IndexOf('\n', StringComparison.Ordinal); end >= 0; end = text.IndexOf('\n', end + 1))
            {
                // The first cut keeps the line break; the second drops it and the three characters
                // before it. For "objects:\n" the break is at index 8, so the cuts are the whole
                // line and "objec". Math.Max covers a break within the first three characters,
                // where the second cut is empty.
                foreach (var cut in new[] { text[..(end + 1)], text[..Math.Max(0, end - 3)] })
                {
                    // A cut counts only if the parser rejects it and Define throws as well, since
                    // many cuts leave valid YAML. The type check then catches a parser exception
                    // that comes through unwrapped.
                    if (ParserComplaint(cut) is { } complaint && Record.Exception(() => content.Define("cut", cut)) is { } fault)
                        Assert.DoesNotContain(complaint, Assert.IsType<ContentException>(fault).Message, StringComparison.Ordinal);
                }
            }
        }
    }

    /// <summary>What the YAML parser itself says of the text, if anything, without where.</summary>
    static string? ParserComplaint(string text)
    {
        var parser = new YamlDotNet.Core.Parser(new StringReader(text));
        try
        {
            // The parser reads on only as it is asked for the next event, so it must be run to the
            // end to meet a fault late in the text.
            while (parser.MoveNext())
            {
            }

            return null;
        }
        catch (YamlDotNet.Core.YamlException fault)
        {
            // The position is cut off because a message could repeat the parser's words without
            // it, and the search for the full text would then miss them.
            return fault.Message.Split(" (at Line")[0];
        }
    }

    [Theory]
    [InlineData("[]", "needs a scene to start in")]
    [InlineData("[Attic]", "scenes/Attic.yaml is missing")]
    public void AFaultyBuildOrderIsReportedBeforeTheGameStarts(string scenes, string complaint)
    {
        var folder = Directory.CreateTempSubdirectory();
        File.WriteAllText(Path.Combine(folder.FullName, "settings.yaml"), $"layers: [bg]\nscenes: {scenes}\nvalues: {{}}\n");
        var fault = Record.Exception(() => new ContentLibrary(folder.FullName));
        folder.Delete(recursive: true);
        Assert.Matches($"settings.yaml:2: .*{complaint}", Assert.IsType<ContentException>(fault).Message);
    }

    [Fact]
    public void PropsTakeValuesAndChangesAndRowsAreNumbered()
    {
        // A tap whose target lacks the handler is refused, as the "dance" row above shows, so boss
        // carries a script. Numbering starts at first, so the two copies take 0 and 1 for $i.
        var game = Fixture.Of("""
            objects:
              - { name: boss, scripts: [Colliderscript] }
              - prop: machine-button
                repeat: { count: 2, step: [2, 0], first: 0 }
                with: { name: "key ($i)", target: boss, down: func1 }
                children: [{ name: "key ($i)", at: [0, 1], tap: { enabled: true } }]
            """);
        var key = game.Find("key (1)");
        // The copy numbered 1 is one step of [2, 0] along, and the entry under children adds [0,
        // 1], which gives (2, 1).
        Fixture.Near(2, 1, key.Position);
        // The handler and target come from the values under with, and Enabled from the entry under
        // children. Finding them on one button shows that the entry changed the prop's object of
        // that name.
        Assert.True(key.Get<TapButton>() is { Enabled: true, ActionDown: "func1", targetObject.Name: "boss" });
    }
}
