namespace BeanToBite.Platform;

/// <summary>
/// Goes through a content file as it is written, before props and settings are filled in, and checks every value that sets a
/// picture or a sound, whatever the key: an object's own keys, the fields of its components and scripts, and the settings
/// that those name as <c>$name</c>. A fault names the file and the line that give the name.
/// </summary>
sealed class NamedFiles(ContentLibrary content, ScriptCatalog catalog)
{
    /// <summary>Files to read to their end, each below the content folder and on disk.</summary>
    public HashSet<(string File, string Path)> Found { get; } = [];

    public List<string> Faults { get; } = [];

    /// <summary>The settings that a file names as a whole value of a picture or a sound, each with the kind that it names.</summary>
    public Dictionary<string, Type> NamedSettings { get; } = [];

    /// <summary>A scene file or a prop: one object, or a list of them under "objects".</summary>
    public void CheckFile(Map file)
    {
        foreach (var plan in file["objects"]?.Items ?? [file])
            CheckObject(plan);
    }

    /// <summary>The value of a setting that names pictures or sounds.</summary>
    public void CheckSetting(Node value, Type kind) => CheckNames(value, kind);

    void CheckObject(Node plan)
    {
        if (plan is not Map map)
            return;
        foreach (var (key, value) in map.Entries)
        {
            switch (key)
            {
                case "children":
                    foreach (var child in value.Items)
                        CheckObject(child);
                    break;
                case "sprite":
                    CheckNames(value, typeof(Sprite));
                    break;
                case "sounds" when value is Map sounds:
                    foreach (var sound in sounds.Entries.Values)
                        CheckFields(typeof(SoundSource), nameof(SoundSource.Clip), sound);
                    break;
                case "scripts" when value is Map scripts:
                    foreach (var (name, fields) in scripts.Entries)
                    {
                        if (catalog.ScriptNamed(name) is { } script)
                            CheckFields(script, null, fields);
                    }

                    break;
                default:
                    if (catalog.Keys.FirstOrDefault(known => known.Key == key) is { Type: { } type } component)
                        CheckFields(type, component.MainField, value);
                    break;
            }
        }
    }

    /// <summary>A map of fields, or a plain value for the main field.</summary>
    void CheckFields(Type component, string? mainField, Node fields)
    {
        var settables = Settable.Of(component);
        if (fields is not Map map)
        {
            if (Array.Find(settables, settable => settable.Name == mainField) is { } main)
                Check(main, fields);
            return;
        }

        foreach (var (key, value) in map.Entries)
        {
            if (Array.Find(settables, settable => settable.Answers(key)) is { } field)
                Check(field, value);
        }
    }

    void Check(Settable field, Node value)
    {
        var type = Nullable.GetUnderlyingType(field.Type) ?? field.Type;
        if ((type.IsArray ? type.GetElementType() : type) is var kind && (kind == typeof(Sprite) || kind == typeof(Clip)))
            CheckNames(value, kind);
    }

    void CheckNames(Node value, Type kind)
    {
        if (value is Scalar { Value: ['$', .. var setting] } && !setting.Contains('$'))
        {
            NamedSettings.TryAdd(setting, kind);
            return;
        }

        foreach (var item in value.Items)
        {
            if (item is not Scalar { Value: [_, ..] name } || name.Contains('$'))
                continue;
            var isPicture = kind == typeof(Sprite);
            if (content.FilesNamed(name).Find(file => file.File.EndsWith(isPicture ? ".svg" : ".wav", StringComparison.Ordinal)) is { File: not null } found)
                Found.Add(found);
            else
                Faults.Add(item.Fault(isPicture ? $"unknown sprite \"{name}\"" : $"unknown clip \"{name}\"").Message);
        }
    }
}
