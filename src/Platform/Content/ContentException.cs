namespace BeanToBite.Platform;

/// <summary>A content file is missing or malformed. The message is one line and names the file.</summary>
public sealed class ContentException(string message) : Exception(message);
