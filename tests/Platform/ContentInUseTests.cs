using System.Text.RegularExpressions;

namespace BeanToBite.Tests;

/// <summary>Every file below the content folder is named by the settings, a scene of the build order, a prop that one uses, or the game's code.</summary>
public partial class ContentInUseTests
{
    static readonly string Folder = ContentLibrary.Locate();

    [Fact]
    public void NoContentFileIsLeftUnused()
    {
        var settings = File.ReadAllText(Path.Combine(Folder, "settings.yaml"));
        List<string> texts = [settings, .. Fixture.Content.SceneNames.Select(scene => Read("scenes", scene, ".yaml"))];
        var unusedScenes = Names("scenes", ".yaml").Except(Fixture.Content.SceneNames).Select(scene => $"scenes/{scene}.yaml");

        // A prop counts once a scene or a prop in use names it. One that reads the settings is there for whoever sets them, to place.
        var props = Names("props", ".yaml").ToHashSet();
        var settingNames = Fixture.Content.Values.Entries.Keys.Select(key => $"${key}").ToList();
        bool Wanted(string prop) => Names(prop, texts) || settingNames.Any(Read("props", prop, ".yaml").Contains);
        for (var found = props.Where(Wanted).ToList(); found.Count > 0; found = [.. props.Where(Wanted)])
        {
            props.ExceptWith(found);
            texts.AddRange(found.Select(prop => Read("props", prop, ".yaml")));
        }

        var code = Directory.GetFiles(Path.Combine(Folder, "..", "src"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => AskedFor.Matches(File.ReadAllText(file)).Select(call => call.Groups[1].Value)).Append(ContentLibrary.Icon).ToHashSet();
        // Props make many a picture's name out of their values, which only the written-out scenes show.
        var pictures = Fixture.Content.SceneNames.SelectMany(scene => Fixture.Content.Survey(scene).Sprites.Select(shown => shown.Sprite.Name)).ToHashSet();
        bool Used(string name) => code.Contains(name) || Names(name, texts);

        var unused = unusedScenes
            .Concat(props.Select(prop => $"props/{prop}.yaml"))
            .Concat(Names("art", ".svg").Where(name => !pictures.Contains(name) && !Used(name)).Select(name => $"art/{name}.svg"))
            .Concat(Names("sounds", ".wav").Where(name => !Used(name)).Select(name => $"sounds/{name}.wav"));
        Assert.Empty(unused.Order(StringComparer.Ordinal));
    }

    /// <summary>A name written out as a value: a whole word of a name, and not a key.</summary>
    static bool Names(string name, IEnumerable<string> texts)
    {
        var word = new Regex($@"(?<![\w/.$-]){Regex.Escape(name)}(?![\w/.:-])");
        return texts.Any(text => word.IsMatch(text));
    }

    /// <summary>How the game's code asks the content for a picture or a sound by name, besides the window's icon.</summary>
    [GeneratedRegex("""\.(?:Sprite|Clip)\("([^"]+)"\)""")]
    private static partial Regex AskedFor { get; }

    static IEnumerable<string> Names(string kind, string extension) =>
        Directory.GetFiles(Path.Combine(Folder, kind), "*" + extension, SearchOption.AllDirectories)
            .Select(path => Path.ChangeExtension(Path.GetRelativePath(Path.Combine(Folder, kind), path), null).Replace('\\', '/'));

    static string Read(string kind, string name, string extension) => File.ReadAllText(Path.Combine(Folder, kind, name + extension));
}
