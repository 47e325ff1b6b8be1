namespace BeanToBite.Platform;

/// <summary>The only kind of address that the game hands on: the system would as readily open a file or start a program.</summary>
public static class WebPage
{
    /// <summary>The page, if the address is a whole http or https one.</summary>
    public static Uri? Of(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var page) && page.Scheme is "http" or "https" && page.Host.Length > 0 ? page : null;

    public static string Refusal(string address) => $"will not open \"{address}\": only http and https pages are opened";
}
