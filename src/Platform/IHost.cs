namespace BeanToBite.Platform;

/// <summary>What the engine needs of the program that runs it.</summary>
public interface IHost
{
    bool InternetReachable { get; }

    void Log(string line);

    /// <summary>Reports a fault. The host puts "error: " in front.</summary>
    void LogError(string message);

    /// <summary>Opens a web page; false if it could not be opened.</summary>
    bool OpenLink(string address);
}
