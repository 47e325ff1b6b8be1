namespace BeanToBite.Platform;

/// <summary>
/// The script tells the title, the scene in which the game starts and which makes what later scenes keep. The check at start
/// names a scene list that does not begin with the scene that it tells.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class StartsTheGameAttribute : Attribute;
