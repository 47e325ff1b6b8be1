namespace BeanToBite.Platform;

/// <summary>
/// A setting whose name ends in "Link" holds an outside page, and one that ends in "Links" a list of them; so does a field
/// declared a <see cref="LinkAttribute"/>, wherever a scene or prop sets it. Each must be an http or https page, so that a
/// wrong one is named as the game starts and not when a grown-up taps it.
/// </summary>
static class LinkCheck
{
    public static IEnumerable<string> Run(Map values)
    {
        foreach (var (key, value) in values.Entries)
        {
            if (!HoldsLinks(key))
                continue;
            foreach (var link in value.Items)
            {
                if (Complaint(link) is { } complaint)
                    yield return link.Fault($"{key}: {complaint}").Message;
            }
        }
    }

    /// <summary>A link that a setting gives whole is left to <see cref="Run"/>, which names it once, under the setting's name.</summary>
    /// <exception cref="ContentException">The first link of the value that is no web page.</exception>
    public static void CheckField(string key, Node value, Map values)
    {
        // Written out in a loop, as a query over the settings' pairs would be compiled while the game runs.
        HashSet<Node> set = [];
        foreach (var (setting, given) in values.Entries)
        {
            if (HoldsLinks(setting))
                set.UnionWith(given.Items.Prepend(given));
        }

        foreach (var link in set.Contains(value) ? [] : value.Items)
        {
            if (!set.Contains(link) && Complaint(link) is { } complaint)
                throw link.Fault($"{key}: {complaint}");
        }
    }

    static bool HoldsLinks(string setting) => setting.EndsWith("Link", StringComparison.Ordinal) || setting.EndsWith("Links", StringComparison.Ordinal);

    static string? Complaint(Node link) => link switch
    {
        Scalar { Value: "" } => "the link is missing",
        Scalar { Value: var address } => WebPage.Of(address) is null ? $"\"{address}\" is not an http or https page" : null,
        _ => "expected one address",
    };
}
