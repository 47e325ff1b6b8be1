namespace BeanToBite.Desktop;

/// <summary>Gives the engine the console and the player's browser.</summary>
public sealed class DesktopHost : IHost
{
    /// <summary>The ads are a stand-in that lives in the game, so what they need can always be reached.</summary>
    public bool InternetReachable => true;

    public void Log(string line) => Console.WriteLine(line);

    public void LogError(string message) => Console.Error.WriteLine($"error: {message.ReplaceLineEndings(" ")}");

    /// <summary>Web pages only, whoever asks: the system would as readily open a file or start a program.</summary>
    public bool OpenLink(string address)
    {
        if (WebPage.Of(address) is { } page)
        {
            return SDL_OpenURL(page.AbsoluteUri);
        }

        LogError(WebPage.Refusal(address));
        return false;
    }
}
