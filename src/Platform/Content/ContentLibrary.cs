using System.Collections.Concurrent;

namespace BeanToBite.Platform;

/// <summary>The content folder: settings, scenes, props, art and sounds, each read once. Worlds on any thread can share it.</summary>
public sealed class ContentLibrary
{
    internal const string SettingsFile = "settings.yaml";

    /// <summary>The picture that the window shows as its icon.</summary>
    public const string Icon = "icon";

    readonly string folder;
    readonly List<string> layers, sceneNames;
    readonly Dictionary<string, string> artFiles, soundFiles, propFiles;
    readonly ConcurrentDictionary<string, Map> scenes = new(), props = new(), defined = new();
    readonly ConcurrentDictionary<string, Sprite> sprites = new();
    readonly ConcurrentDictionary<string, Clip> clips = new();
    readonly Lock checking = new();
    IReadOnlyList<string>? faults;

    public ContentLibrary(string folder)
    {
        this.folder = folder;
        var files = ContentListing.Take(folder);
        artFiles = List(files, "art", ".svg");
        soundFiles = List(files, "sounds", ".wav");
        propFiles = List(files, "props", ".yaml");
        var settings = Read(SettingsFile);
        settings.AllowOnly("scenes", "layers", "values");
        sceneNames = ReadBuildOrder(settings.Required("scenes"));
        layers = ReadLayers(settings.Required("layers"));
        Values = settings.Required("values").AsMap;
    }

    /// <summary>In build order.</summary>
    public IReadOnlyList<string> SceneNames => sceneNames;

    /// <summary>The settings that scene files refer to as <c>$name</c>.</summary>
    public Map Values { get; }

    public IEnumerable<string> SpriteNames => artFiles.Keys;

    public IEnumerable<string> ClipNames => soundFiles.Keys;

    /// <summary>
    /// What is wrong with the content, each as "file: reason" with the file below this folder: a scene that cannot be built
    /// with these scripts, a name that nothing answers to, a broken picture or sound. The first to ask checks it all, which
    /// takes a while; later ones get the same answer.
    /// </summary>
    public IReadOnlyList<string> FindFaults(ScriptCatalog catalog)
    {
        lock (checking)
            faults ??= ContentCheck.Run(this, catalog);
        return faults;
    }

    /// <summary>
    /// Finds the faults on a thread of its own, so that the game's thread and the painters go on, and then gives back the
    /// memory that checking left behind: the title allocates next to nothing, so no collection would come to take it.
    /// </summary>
    public Task<IReadOnlyList<string>> FindFaultsInBackground(ScriptCatalog catalog, Action? lowerThread = null) => Task.Factory.StartNew(
        () =>
        {
            lowerThread?.Invoke();
            var found = FindFaults(catalog);
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            return found;
        },
        TaskCreationOptions.LongRunning);

    /// <summary>The content folder beside the program or, while it runs from its source tree, the tree's own.</summary>
    /// <exception cref="ContentException">There is none.</exception>
    public static string Locate() => ContentFolder.OfThisProgram();

    public Sprite Sprite(string name) => TrySprite(name) ?? throw new ContentException($"art/{name}.svg: the file is missing");

    public Clip Clip(string name) => TryClip(name) ?? throw new ContentException($"sounds/{name}.wav: the file is missing");

    /// <summary>Adds a scene that has no file.</summary>
    public void Define(string name, string yaml) => scenes[name] = defined[name] = Expand(YamlReader.Read(name, yaml));

    /// <summary>What a scene can show, without building it: for preparing its pictures ahead.</summary>
    public SceneSurvey Survey(string scene) => new(this, Scene(scene));

    internal int RankOfLayer(string layer) => layers.IndexOf(layer);

    /// <summary>A scene's file with all its props, repeats and settings written out.</summary>
    internal Map Scene(string name) => scenes.GetOrAdd(name, ReadScene);

    internal Map Prop(Node name)
    {
        if (!IsBelowItsFolder(name.Text))
            throw name.Fault($"the prop \"{name.Text}\" leaves the props folder; name it by its path below props/, such as belt/stop");
        return propFiles.ContainsKey(name.Text) ? Prop(name.Text) : throw name.Fault($"unknown prop \"{name.Text}\"");
    }

    /// <summary>
    /// A path such as "belt/stop": every step of it a name, so that it can neither climb out with ".." nor start at the root
    /// of the disk, whatever system reads it.
    /// </summary>
    internal static bool IsBelowItsFolder(string path) =>
        !Path.IsPathRooted(path) && path.Split('/').All(step => step is not ("" or "." or "..") && !step.Contains('\\') && !step.Contains(':'));

    /// <summary>A prop as it is written, such as "belt/stop".</summary>
    internal Map Prop(string name) => props.GetOrAdd(name, prop => Read($"props/{prop}.yaml"));

    /// <summary>Every prop, used or not.</summary>
    internal IEnumerable<string> PropNames => propFiles.Keys.Order(StringComparer.Ordinal);

    /// <summary>Every picture, by its name and its file on disk.</summary>
    internal IReadOnlyDictionary<string, string> Pictures => artFiles;

    /// <summary>A picture whose view box has been read already, by the check that reads it whole.</summary>
    internal void Placed(string name, Box viewBox) => sprites.TryAdd(name, new(name, artFiles[name], viewBox));

    internal Sprite? TrySprite(string name) =>
        artFiles.TryGetValue(name, out var path) ? sprites.GetOrAdd(name, FileHeaders.ReadSprite, path) : null;

    internal Clip? TryClip(string name) => soundFiles.TryGetValue(name, out var path) ? clips.GetOrAdd(name, FileHeaders.ReadClip, path) : null;

    /// <summary>The picture and the sound of that name, as files below this folder and on disk.</summary>
    internal List<(string File, string Path)> FilesNamed(string name)
    {
        List<(string, string)> files = [];
        if (artFiles.TryGetValue(name, out var picture))
            files.Add(($"art/{name}.svg", picture));
        if (soundFiles.TryGetValue(name, out var sound))
            files.Add(($"sounds/{name}.wav", sound));
        return files;
    }

    /// <summary>
    /// A scene named by a path that leaves scenes/, or missing, is reported now, and not when the child has played all the
    /// way up to it; nothing is read from outside the content folder.
    /// </summary>
    List<string> ReadBuildOrder(Node names)
    {
        if (names.Items.FirstOrDefault(name => !IsBelowItsFolder(name.Text)) is { } leaving)
            throw leaving.Fault($"the scene \"{leaving.Text}\" leaves the scenes folder; name it by its path below scenes/, such as Title");
        if (names.Items.FirstOrDefault(name => !HasSceneFile(name.Text)) is { } missing)
            throw missing.Fault($"the file scenes/{missing.Text}.yaml is missing");
        return names.Items.Count > 0 ? [.. names.Items.Select(name => name.Text)] : throw names.Fault("the game needs a scene to start in");
    }

    /// <summary>For a name that <see cref="IsBelowItsFolder"/>.</summary>
    internal bool HasSceneFile(string name) => File.Exists(Path.Combine(folder, "scenes", name + ".yaml"));

    /// <summary>Whether the game may load the scene: one of the list, or one added without a file.</summary>
    internal bool Plays(string scene) => sceneNames.Contains(scene) || defined.ContainsKey(scene);

    /// <summary>A single word is refused rather than taken for the only layer, which would leave every other unknown.</summary>
    static List<string> ReadLayers(Node layers) => layers is Sequence list
        ? [.. list.Entries.Select(name => name.Text)]
        : throw layers.Fault("the layers are a list from back to front, such as [bg, front]");

    /// <summary>A scene file as it is written, with all its props, repeats and settings written out.</summary>
    internal Map Expand(Map scene) => new SceneExpander(this).Expand(scene);

    Map ReadScene(string name) => Expand(Read($"scenes/{name}.yaml"));

    /// <summary>A content file as it is written. Its values name it below this folder, as faults do.</summary>
    internal Map Read(string file)
    {
        var path = Path.GetFullPath(Path.Combine(folder, file));
        try
        {
            using var stream = ContentFile.Open(path, file, bufferSize: 0, FileOptions.SequentialScan);
            ContentLimits.CheckLength(file, stream);
            using var text = new StreamReader(new MemoryStream(ContentFile.ReadAll(stream, file, ContentLimits.MostBytes)));
            return YamlReader.Read(file, text.ReadToEnd());
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{file}: the file cannot be read");
        }
    }

    /// <summary>
    /// Names come from the listing, so that they are case-sensitive on every system. Written out in a loop, as a query over
    /// the listing's pairs would be compiled while the game starts.
    /// </summary>
    static Dictionary<string, string> List(Dictionary<string, string> files, string subfolder, string ending)
    {
        Dictionary<string, string> listed = [];
        foreach (var (file, path) in files)
        {
            if (file.StartsWith(subfolder + "/", StringComparison.Ordinal) && file.EndsWith(ending, StringComparison.Ordinal))
                listed[file[(subfolder.Length + 1)..^ending.Length]] = path;
        }

        return listed;
    }
}
