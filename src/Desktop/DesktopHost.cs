namespace BeanToBite.Desktop;

/// <summary>Gives the engine the console and the player's browser.</summary>
public sealed class DesktopHost : IHost
{
    /// <summary>The ads are a stand-in that lives in the game, so what they need can always be reached.</summary>
    public bool InternetReachable => true;

    public void Log(string line) => Console.WriteLine(line);

    public void LogError(string message) => Console.Error.WriteLine($"error: {message.ReplaceLineEndings(" ")}");

    /// <summary>Web pages only: the system would as readily open a file or start a program.</summary>
    public bool OpenLink(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out Uri? link) && link.Scheme is "http" or "https" && SDL_OpenURL(link.AbsoluteUri);
}
