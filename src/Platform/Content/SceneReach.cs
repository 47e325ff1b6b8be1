namespace BeanToBite.Platform;

/// <summary>
/// The scenes that the check builds: those of the list, and then every other to which a built scene's scripts can lead, so
/// that none that the game can reach goes unchecked. One that the list leaves out is named where the game is led to it, and
/// a list that does not begin with the title is named at its first entry, since the game starts there.
/// </summary>
sealed class SceneReach(ContentLibrary content)
{
    readonly List<string> order = [.. content.SceneNames];
    readonly HashSet<string> told = [];
    bool titleTold;

    /// <summary>In the order of the list, and then in the order in which they were reached; it grows as it is read.</summary>
    public IEnumerable<string> Scenes
    {
        get
        {
            for (var next = 0; next < order.Count; next++)
                yield return order[next];
        }
    }

    /// <summary>What is wrong with the ways out of a built scene, each once; the scenes that they reach are built in turn.</summary>
    public IEnumerable<string> Follow(string scene, string file, IEnumerable<(Script Script, Map Fields)> scripts)
    {
        foreach (var (script, fields) in scripts)
        {
            var kind = script.GetType();
            if (kind.IsDefined(typeof(StartsTheGameAttribute), inherit: true) && scene != content.SceneNames[0] && !titleTold)
            {
                titleTold = true;
                yield return FirstEntry().Fault($"the game starts in the first scene, \"{content.SceneNames[0]}\", but the title is \"{scene}\", which {kind.Name} tells; list the title first").Message;
            }

            foreach (var next in (script as ILeadsToScenes)?.ScenesItLeadsTo ?? [])
            {
                if (order.Contains(next) || !told.Add(next))
                    continue;
                var where = fields.File == file ? $"{file}:{fields.Line}" : $"{file}: {fields.File}:{fields.Line}";
                var lead = $"{where}: {kind.Name} of \"{script.Owner.Name}\" leads to the scene \"{next}\"";
                if (!ContentLibrary.IsBelowItsFolder(next))
                {
                    yield return $"{lead}, which leaves the scenes folder; name a scene by its path below scenes/, such as Title";
                }
                else if (!content.HasSceneFile(next))
                {
                    yield return $"{lead}, but there is no file scenes/{next}.yaml";
                }
                else
                {
                    order.Add(next);
                    yield return $"{lead}, which the list of scenes in {ContentLibrary.SettingsFile} leaves out; the game plays only the scenes listed there";
                }
            }
        }
    }

    Node FirstEntry() => content.Read(ContentLibrary.SettingsFile).Required("scenes").Items[0];
}
