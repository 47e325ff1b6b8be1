namespace BeanToBite.Platform;

/// <summary>The network that has only videos, and keeps them ready by itself.</summary>
public interface IVideoNetwork
{
    void Initialise(string gameId, bool testMode);

    bool IsReady(string placement);

    /// <summary>Shows what the placement holds, if that can be shown; <paramref name="finished"/> hears whether it was watched to its end.</summary>
    void Show(string placement, Action<bool>? finished = null);
}
