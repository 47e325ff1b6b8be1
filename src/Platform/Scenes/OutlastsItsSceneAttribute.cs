namespace BeanToBite.Platform;

/// <summary>The script keeps its object, and the object's children, from scene to scene once the first scene has made it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class OutlastsItsSceneAttribute : Attribute;
