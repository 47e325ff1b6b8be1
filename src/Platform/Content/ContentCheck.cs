using System.Xml;

namespace BeanToBite.Platform;

/// <summary>
/// Reads every picture and sound that the scene files name, each to its end, so that a damaged install is named as the
/// game starts and not when a child has played up to the broken scene.
/// </summary>
static class ContentCheck
{
    /// <summary>Keys whose value can only be the name of a picture or a sound.</summary>
    static readonly string[] NameKeys = ["sprite", "sound"];

    /// <summary>A line for each fault: the file, below the content folder, and what is wrong with it.</summary>
    public static List<string> Run(ContentLibrary content)
    {
        SortedSet<string> faults = new(StringComparer.Ordinal);
        HashSet<(string File, string Path)> files = [];
        foreach (var scene in content.SceneNames)
        {
            try
            {
                Collect(content, content.SceneInPassing(scene), null, files, faults);
            }
            catch (ContentException fault)
            {
                faults.Add(fault.Message);
            }
        }

        NameTable names = new();
        foreach (var (file, path) in files)
        {
            try
            {
                if (file.EndsWith(".svg", StringComparison.Ordinal))
                    FileHeaders.CheckSprite(path, file, names);
                else
                    FileHeaders.CheckClip(path, file);
            }
            catch (ContentException fault)
            {
                faults.Add(fault.Message);
            }
        }

        return [.. faults];
    }

    static void Collect(ContentLibrary content, Node node, string? key, HashSet<(string, string)> files, SortedSet<string> faults)
    {
        switch (node)
        {
            case Scalar { Value: var name } when content.FilesNamed(name) is [_, ..] named:
                files.UnionWith(named);
                break;
            case Scalar { Value: [_, ..] name } when key is not null && NameKeys.Contains(key):
                faults.Add($"{(key == "sound" ? $"sounds/{name}.wav" : $"art/{name}.svg")}: the file is missing");
                break;
            case Map map:
                foreach (var (inner, value) in map.Entries)
                    Collect(content, value, inner, files, faults);
                break;
            case Sequence list:
                foreach (var item in list.Entries)
                    Collect(content, item, key, files, faults);
                break;
        }
    }
}
