namespace BeanToBite.Platform;

/// <summary>
/// A setting whose name ends in "Link" holds an outside page, and one that ends in "Links" a list of them. Each must be an
/// http or https page, so that a wrong one is named as the game starts and not when a grown-up taps it.
/// </summary>
static class LinkCheck
{
    public static IEnumerable<string> Run(Map values)
    {
        foreach (var (key, value) in values.Entries)
        {
            var many = key.EndsWith("Links", StringComparison.Ordinal);
            if (!many && !key.EndsWith("Link", StringComparison.Ordinal))
                continue;
            foreach (var link in many ? value.Items : [value])
            {
                if (Complaint(link) is { } complaint)
                    yield return link.Fault($"{key}: {complaint}").Message;
            }
        }
    }

    static string? Complaint(Node link) => link switch
    {
        Scalar { Value: "" } => "the link is missing",
        Scalar { Value: var address } => WebPage.Of(address) is null ? $"\"{address}\" is not an http or https page" : null,
        _ => "expected one address",
    };
}
