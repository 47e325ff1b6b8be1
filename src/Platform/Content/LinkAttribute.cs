namespace BeanToBite.Platform;

/// <summary>
/// The field holds an outside page, or a list of them, for the game to open. Whatever file gives it is held to the rule of
/// the settings' links as the scene is built, so that a wrong one is named at its line as the game starts; the opener
/// refuses it in play all the same.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LinkAttribute : Attribute;
