namespace BeanToBite.Playtest;

/// <summary>
/// The sweep's sound files: every shipped WAV replaced in turn by each of the <see cref="SoundVariants"/>, and then all of them
/// at once by each. A case passes if the check at start names a file that it wrote, or if every scene that plays one of them
/// plays to its end with its true peak under the limit.
/// </summary>
public static class SweepSounds
{
    public const string Kind = "sounds";

    /// <summary>What the cases that save every sound at once give as their file.</summary>
    public const string Every = "sounds/*.wav";

    /// <summary>A shipped sound, or all of them at once, as <c>--file</c> names them.</summary>
    public static bool IsSoundFile(string shipped, string file) =>
        file == Every || (file.EndsWith(".wav", StringComparison.Ordinal) && File.Exists(Path.Combine(shipped, file)));

    public static IEnumerable<SweepCase> Of(SweepSources sources)
    {
        var sounds = Directory.GetFiles(Path.Combine(sources.Folder, "sounds"), "*.wav", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(sources.Folder, path).Replace('\\', '/')).Order(StringComparer.Ordinal).ToList();
        var players = Players(sources);
        var everyScene = sources.Texts.Keys.Where(SweepSources.IsScene).Select(SweepSources.SceneOf).ToList();
        foreach (var variant in SoundVariants.Names)
        {
            foreach (var sound in sounds)
                yield return Case(sources, variant, [sound], players.GetValueOrDefault(ClipOf(sound), []));
            yield return Case(sources, variant, sounds, everyScene) with { File = Every };
        }
    }

    static SweepCase Case(SweepSources sources, string variant, IReadOnlyList<string> files, IReadOnlyCollection<string> scenes) =>
        new(Kind, files[0], 0, $"saved as {variant}", 0, 0, "") { Sounds = new(variant, files, scenes, sources.Folder) };

    static string ClipOf(string file) => file["sounds/".Length..^".wav".Length];

    /// <summary>For each clip, the scenes whose files give a sound of it, or whose props do.</summary>
    static Dictionary<string, HashSet<string>> Players(SweepSources sources)
    {
        Dictionary<string, HashSet<string>> players = [];
        foreach (var (file, written) in sources.Files)
        {
            var clips = written.All.OfType<WrittenMap>().Select(map => map["sounds"]).OfType<WrittenMap>()
                .SelectMany(sounds => sounds.Entries.Select(entry => entry.Value switch
                {
                    WrittenValue clip => clip.Value,
                    WrittenMap sound when sound["clip"] is WrittenValue clip => clip.Value,
                    _ => null,
                }))
                .OfType<string>();
            foreach (var clip in clips)
                (players.TryGetValue(clip, out var those) ? those : players[clip] = []).UnionWith(sources.UsersOf(file));
        }

        return players;
    }
}

/// <summary>Sound files written anew, and the scenes that play them.</summary>
public sealed record SoundEdit(string Variant, IReadOnlyList<string> Files, IReadOnlyCollection<string> Scenes, string Shipped)
{
    public void WriteTo(ContentCopy copy)
    {
        foreach (var file in Files)
            copy.Write(file, SoundVariants.Make(Variant, File.ReadAllBytes(Path.Combine(Shipped, file))));
    }
}
