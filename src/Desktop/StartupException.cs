namespace BeanToBite.Desktop;

/// <summary>The game cannot run as it was asked to. The message is one line for the player.</summary>
public sealed class StartupException(string message) : Exception(message);
