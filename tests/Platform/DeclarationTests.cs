using System.Collections.Concurrent;
using System.Reflection;
using System.Text.RegularExpressions;
using YamlDotNet.RepresentationModel;

namespace BeanToBite.Tests;

/// <summary>
/// What scripts declare that they find is checked at start against every scene, and finding what they did not declare is an
/// error in play. Whatever object of a scene its scripts find by a name that their source writes out, renaming that object is
/// named at start with the scene's file: those names come from the source text, and so from outside the declarations.
/// </summary>
public sealed partial class DeclarationTests
{
    static readonly string Content = ContentLibrary.Locate();

    /// <summary>As with names, the read goes on, but the line fails every test and every playtest.</summary>
    [Fact]
    public void ReadingAPartThatWasNotDeclaredIsAnErrorOnceAndStillReads()
    {
        var game = Fixture.Of("objects: [{ name: it }, { name: nobody, sound: click }]");
        game.ExpectsErrors = true;
        var probe = Probe.On(game.Find("it"));
        probe.Guard(probe, static it =>
        {
            Assert.NotNull(it.Find("nobody").TryGet<SoundSource>());
            it.Find("nobody").TryGet<SoundSource>();
        });
        Assert.Contains("Probe on \"it\" reads the SoundSource of \"nobody\", which it does not declare", Assert.Single(game.Errors));
    }

    /// <summary>
    /// Names, parts and contact partners that a script needs, renamed or cut where they are written: the scene is named, and an
    /// object that is there but lacks a part, or a second object of a found name, at its own line.
    /// </summary>
    [Theory]
    [InlineData("props/boxing/box.yaml", "name: Hit1,", "name: Hit1X,", "scenes/FillBox.yaml:", "finds \"Hit1\", but no object is named so")]
    [InlineData("props/levers/lever.yaml", "name: leverOn\n", "name: leverOnX\n", "scenes/machinePulpOff.yaml:", "finds \"leverOn\", but no object is named so")]
    [InlineData("props/levers/next.yaml", "name: HitNext,", "name: HitNextX,", "scenes/PulpOpening.yaml:", "finds \"HitNext\", but no object is named so")]
    [InlineData("props/tree/cherry.yaml", "tap: { target: tree, up: CutSeed, itemNumber: $number }\n", "", "scenes/TreeScene.yaml:", "\"cherry1\" has no TapButton, which TreeCut needs of its seeds")]
    [InlineData("props/title/ads.yaml", "  AdsManager: {}\n", "", "scenes/Title.yaml:", "\"ads\" has no AdsManager, which BrenquilAds needs beside it")]
    [InlineData("scenes/DividingScene.yaml", "{ name: coll,", "{ name: coll_,", "scenes/DividingScene.yaml: props/belt/stop.yaml:", "\"coll_\": no contact rule of this scene answers it")]
    [InlineData("scenes/Eating.yaml", "name: mouthcoll1,", "name: mouthcoll1_,", "scenes/Eating.yaml:", "its contact rule meets \"mouthcoll1\", and the scene has none of them")]
    [InlineData("scenes/Eating.yaml", "  eatS: munch", "  eatS_: munch", "scenes/Eating.yaml:", "Colliderscript of \"choc1\" finds \"eatS\"")]
    [InlineData("scenes/mixingscene2.yaml", "pipe: pipe1,", "pipe: pipe1_,", "scenes/mixingscene2.yaml:", "finds \"pipe1\", but no object is named so")]
    [InlineData("scenes/DividingScene.yaml", "{ name: light2,", "{ name: light1,", "scenes/DividingScene.yaml:54:", "a second active object is named \"light1\", which divideScr")]
    [InlineData("scenes/DividingScene.yaml", "  - { name: light1,", "  - { name: amaz }\n  - { name: light1,", "scenes/DividingScene.yaml:53:", "\"amaz\" has no SoundSource, which divideScr")]
    [InlineData("scenes/DividingScene.yaml", "  - { name: light1,", "  - { name: amaz, sound: cheer-1 }\n  - { name: light1,", "scenes/DividingScene.yaml:5:", "a second active object is named \"amaz\", which divideScr")]
    [InlineData("props/sorting/bin.yaml", "trigger: true", "trigger: false", "scenes/DividingScene.yaml: props/sorting/cherry.yaml:7:", "its contact rule meets tag seed2")]
    [InlineData("props/roasting/place.yaml", "animation:", "#", "scenes/Roasted.yaml:", "has no Animation, which Roasted needs of its s2")]
    [InlineData("props/picnic/open-pack.yaml", "collider:", "#", "scenes/Eating.yaml:", "\"choc1\" has no Collider")]
    [InlineData("scenes/Roasted.yaml", "{ prop: hand, at: [1.64, -3], turn: -135, offset: [-0.62, 0.16], children: [{ name: fingertip, at: [-1.04, -0.26] }] }",
        "{ name: hand, sprite: controls/hand, layer: hint, at: [1.64, -3], turn: -135 }", "scenes/Roasted.yaml:95:", "\"hand\" has no child \"fingertip\"")]
    [InlineData("props/washing/tub.yaml", "  - { prop: washing/cherry, at: [1.25, 1], with: { look: 3 } }\n", "", "scenes/scene_4.yaml: props/washing/brush-arm.yaml:", "the scene has 6 things tagged dirt")]
    [InlineData("props/washing/cherry.yaml", "sprite: washing/mud-$look, ", "", "scenes/scene_4.yaml: props/washing/brush-arm.yaml:", "the scene has 0 things tagged dirt with a collider and a picture")]
    [InlineData("scenes/machinePulpOff.yaml", "        animation: { turn: 4, seconds: 2 }\n", "", "scenes/machinePulpOff.yaml:106:", "\"wall1\" has no Animation, which pulpByMachineButton")]
    [InlineData("props/grinding/slot.yaml", "children:\n  - { sprite: grinding/bean-little, at: [-0.23, -0.13], turn: 25, shown: false, order: 1 }", "children: []", "scenes/mixingscene.yaml:", "its contact rule shows the children of tag seed4")]
    [InlineData("props/picnic/held-pack.yaml", "tap: { target: eat }", "tap: {}", "scenes/Eating.yaml:65:", "the TapButton of \"pk1\", which eat of \"eat\" finds, has a handler but no target to tell")]
    [InlineData("props/cooking/milk-corner.yaml", "prop: cooking/packet, sprite: cooking/packet-blue,", "prop: cooking/packet,", "scenes/mixingscene2.yaml: props/cooking/milk-corner.yaml:29:", "\"p4\" has no SpriteRenderer, which Colliderscript of \"p4\" finds it for")]
    [InlineData("props/picnic/pack.yaml", "sprite: picnic/pack\n", "", "scenes/Eating.yaml:", "\"left-pack\" has no SpriteRenderer, which Colliderscript of \"left-pack\" finds it for")]
    [InlineData("props/tree/cherry.yaml", "sprite: tree/cherry\n", "", "scenes/TreeScene.yaml:", "\"cherry1\" has no SpriteRenderer, which Colliderscript of \"cherry1\" finds it for")]
    [InlineData("scenes/mixingscene.yaml", "        sprite: grinding/water\n", "", "scenes/mixingscene.yaml:24:", "\"water\" has no SpriteRenderer, which mixing needs of its water")]
    [InlineData("scenes/mixingscene.yaml", "{ name: slot2, prop: grinding/slot,", "{ name: slot2,", "scenes/mixingscene.yaml:16:", "\"slot2\" has no Collider, which mixing needs of its seed2")]
    [InlineData("scenes/Title.yaml", "name: eyes shut, sprite: title/chef-eyes-shut", "name: eyes shut", "scenes/Title.yaml:12:", "\"eyes shut\" has no SpriteRenderer, which main_scene needs of its close_eyes")]
    [InlineData("scenes/PulpOpening.yaml", "    collider: { size: [1.6, 0.9] }\n", "", "scenes/PulpOpening.yaml:", "\"peeler\" has no Collider, which pulpOpening_button of \"leverOff\" finds it for")]
    [InlineData("scenes/machinePulpOff.yaml", "animation: { turn: 4, seconds: 1.5 }", "shown: true", "scenes/machinePulpOff.yaml:", "has no Animation, which pulpByMachineButton of")]
    public void WhatAScriptNeedsIsNamedWithTheScene(string file, string from, string to, string scene, string fault)
    {
        Assert.Contains(ShippedContent.FaultsWith(file, from, to), line => line.StartsWith(scene, StringComparison.Ordinal) && line.Contains(fault, StringComparison.Ordinal));
    }

    /// <summary>A part that many objects' scripts ask of one object is named once, however many of them ask.</summary>
    [Fact]
    public void APartLackedForManyScriptsIsNamedOnce()
    {
        using var copy = new ShippedContent();
        copy.Change("scenes/TreeScene.yaml", "{ name: Gud, prop: fx/sparkle,", "{ name: Gud,");
        var faults = copy.Faults.Where(line => line.StartsWith("scenes/TreeScene.yaml", StringComparison.Ordinal)).ToList();
        Assert.Contains("scenes/TreeScene.yaml:99: \"Gud\" has no Particles, which Colliderscript of \"cherry1\" finds it for", faults);
        Assert.Single(faults);
    }

    /// <summary>The lookup goes on, so that the child keeps the step, but the line fails every test and every playtest.</summary>
    [Fact]
    public void FindingAnUndeclaredNameIsAnErrorOnceAndStillFinds()
    {
        var game = Fixture.Of("objects: [{ name: it }, { name: other }]");
        game.ExpectsErrors = true;
        var probe = Probe.On(game.Find("it"));
        Assert.Same(game.Find("other"), probe.Find("other"));
        probe.Find("other");
        Assert.Contains("Probe on \"it\" finds \"other\", which it does not declare", Assert.Single(game.Errors));
    }

    [Fact]
    public void RenamingAnyObjectThatAScriptLooksUpNamesItsScene()
    {
        var edits = Edits();
        Assert.True(edits.Sum(edit => edit.Scenes.Count) > 200, $"only {edits.Sum(edit => edit.Scenes.Count)} lookups were found");

        // Several renamings share a scene at first, to be quick; one that the others may have hidden is tried again alone.
        var unnamed = Unnamed(Rounds(edits, perScene: 8));
        Assert.Empty(Unnamed(Rounds(unnamed, perScene: 1)).Select(edit => $"{edit.Name} in {string.Join(", ", edit.Scenes)}"));
    }

    static List<Edit> Unnamed(List<List<Edit>> rounds)
    {
        ConcurrentBag<Edit> unnamed = [];
        Parallel.ForEach(rounds, round =>
        {
            using var copy = new ShippedContent();
            foreach (var spans in round.SelectMany(edit => edit.Spans).Distinct().GroupBy(span => span.File))
                copy.Write(spans.Key, Renamed(copy.Read(spans.Key), spans.Select(span => span.At)));
            var faults = copy.Faults;
            foreach (var edit in round.Where(edit => !edit.Scenes.All(scene => faults.Any(fault => Names(fault, scene, edit.Name)))))
                unnamed.Add(edit);
        });
        return [.. unnamed];
    }

    static bool Names(string fault, string scene, string name) =>
        fault.StartsWith($"scenes/{scene}.yaml", StringComparison.Ordinal) && fault.Contains($"\"{name}\"", StringComparison.Ordinal);

    /// <summary>Renames a name where it is defined: as an object's name, or as a sound in a list of sounds.</summary>
    static string Renamed(string text, IEnumerable<int> ends)
    {
        foreach (var end in ends.OrderDescending())
            text = text.Insert(end, "-gone");
        return text;
    }

    sealed record Span(string File, int At);

    /// <summary>One renaming: the places that define the name, and the scenes that look it up and have it only there.</summary>
    sealed record Edit(string Name, IReadOnlyList<Span> Spans, List<string> Scenes, IReadOnlySet<string> Touches);

    /// <summary>Edits in a round touch each scene so many times at most.</summary>
    static List<List<Edit>> Rounds(List<Edit> edits, int perScene)
    {
        List<(List<Edit> Edits, Dictionary<string, int> Scenes)> rounds = [];
        foreach (var edit in edits.OrderByDescending(edit => edit.Touches.Count))
        {
            if (rounds.FirstOrDefault(round => edit.Touches.All(scene => round.Scenes.GetValueOrDefault(scene) < perScene)) is not { Edits: not null } round)
                rounds.Add(round = ([], []));
            round.Edits.Add(edit);
            foreach (var scene in edit.Touches)
                round.Scenes[scene] = round.Scenes.GetValueOrDefault(scene) + 1;
        }

        return [.. rounds.Select(round => round.Edits)];
    }

    static List<Edit> Edits()
    {
        var literals = LiteralLookups();
        var files = new ContentLibrary(Content).SceneNames.ToDictionary(scene => scene, scene => FilesOf($"scenes/{scene}.yaml"));
        Dictionary<string, Edit> edits = [];
        foreach (var (scene, used) in files)
        {
            var looked = used.SelectMany(file => Parse(file).Scripts).SelectMany(script => literals.GetValueOrDefault(script, [])).ToHashSet();
            foreach (var named in used.SelectMany(file => Parse(file).Names.Select(name => (name.Name, Span: new Span(file, name.End))))
                .Where(named => looked.Contains(named.Name)).GroupBy(named => named.Name))
            {
                var spans = named.Select(name => name.Span).ToList();
                var key = $"{named.Key}|{string.Join(";", spans)}";
                if (!edits.TryGetValue(key, out var edit))
                {
                    var touched = spans.Select(span => span.File).ToHashSet();
                    edits[key] = edit = new(named.Key, spans, [], files.Where(other => other.Value.Overlaps(touched)).Select(other => other.Key).ToHashSet());
                }

                edit.Scenes.Add(scene);
            }
        }

        return [.. edits.Values];
    }

    /// <summary>The scene file and every prop that it uses, and that those use.</summary>
    static HashSet<string> FilesOf(string file)
    {
        HashSet<string> files = [file];
        foreach (var prop in Parse(file).Props)
            files.UnionWith(FilesOf($"props/{prop}.yaml"));
        return files;
    }

    static readonly ConcurrentDictionary<string, Written> Parsed = new();

    static Written Parse(string file) => Parsed.GetOrAdd(file, static file =>
    {
        var yaml = new YamlStream();
        yaml.Load(new StringReader(File.ReadAllText(Path.Combine(Content, file))));
        var written = new Written();
        written.Visit(yaml.Documents[0].RootNode);
        return written;
    });

    /// <summary>What a content file says about names: the scripts and props that it uses, and the names that it gives.</summary>
    sealed class Written
    {
        public List<string> Scripts { get; } = [];

        public List<string> Props { get; } = [];

        /// <summary>Each with the place just after it, where a rename goes.</summary>
        public List<(string Name, int End)> Names { get; } = [];

        public void Visit(YamlNode node)
        {
            switch (node)
            {
                case YamlSequenceNode list:
                    foreach (var item in list)
                        Visit(item);
                    break;
                case YamlMappingNode map:
                    foreach (var (key, value) in map.Children)
                        Visit(((YamlScalarNode)key).Value!, value);
                    break;
            }
        }

        void Visit(string key, YamlNode value)
        {
            switch (key, value)
            {
                case ("scripts", YamlSequenceNode names):
                    Scripts.AddRange(names.Cast<YamlScalarNode>().Select(name => name.Value!));
                    break;
                case ("scripts", YamlMappingNode scripts):
                    Scripts.AddRange(scripts.Children.Keys.Cast<YamlScalarNode>().Select(name => name.Value!));
                    break;
                case ("prop", YamlScalarNode prop):
                    Props.Add(prop.Value!);
                    break;
                case ("name", YamlScalarNode name):
                    Names.Add((name.Value!, EndOf(name)));
                    break;
                case ("sounds", YamlMappingNode sounds):
                    Names.AddRange(sounds.Children.Keys.Cast<YamlScalarNode>().Select(sound => (sound.Value!, EndOf(sound))));
                    break;
            }

            Visit(value);
        }

        static int EndOf(YamlScalarNode scalar) =>
            (int)scalar.End.Index - (scalar.Style is YamlDotNet.Core.ScalarStyle.Plain ? 0 : 1);
    }

    [GeneratedRegex(@"\b(?:Find|Sound|Effect|Play|Silence|Emit|StopEmitting|Each)\(\[?((?:\s*""[^""]*""\s*,?)+)\]?\)")]
    private static partial Regex LookupCall { get; }

    [GeneratedRegex(@"""([^""]*)""")]
    private static partial Regex Quoted { get; }

    /// <summary>For each script of a scene, the names that its own source looks up, from the source files of its class.</summary>
    static Dictionary<string, HashSet<string>> LiteralLookups()
    {
        var sources = Directory.GetFiles(Path.Combine(Content, "..", "src", "Game"), "*.cs", SearchOption.AllDirectories).Select(File.ReadAllText).ToList();
        return typeof(GameSetup).Assembly.GetTypes()
            // What a script that serves many scenes finds depends on the object that carries it, which its source text does not say.
            .Where(type => type.IsSubclassOf(typeof(Script)) && !type.IsAbstract && !type.IsAssignableTo(typeof(IServesManyScenes)))
            .ToDictionary(type => type.Name, type => sources.Where(source => Regex.IsMatch(source, $@"\bclass {type.Name}\b"))
                .SelectMany(source => LookupCall.Matches(source)).SelectMany(call => Quoted.Matches(call.Groups[1].Value))
                .Select(name => name.Groups[1].Value).ToHashSet());
    }
}
