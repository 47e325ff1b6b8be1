namespace BeanToBite.Playtest;

/// <summary>The ad ids among the settings, which a run may change without touching the settings file.</summary>
public static class AdIds
{
    /// <summary>Gives each id the value that <paramref name="value"/> returns for its name; an empty one shows no ad.</summary>
    public static void Set(ContentLibrary content, Func<string, string> value)
    {
        foreach (var id in content.Values.Entries.Keys.Where(key => key.EndsWith("ID", StringComparison.Ordinal)).ToList())
            content.Values.Entries[id] = (Scalar)content.Values.Entries[id] with { Value = value(id) };
    }
}
