namespace BeanToBite.Platform;

/// <summary>
/// The parameter takes the name of an object of the scene, which must carry a <see cref="Carrying"/> if one is given. The
/// names that scripts write out for it are looked up as the content is checked, so that a missing one shows at start.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class LookedUpAttribute(Type? carrying = null) : Attribute
{
    public Type? Carrying => carrying;
}

/// <summary>The parameter takes the name of a method of the script, which is then as good as called from here.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class MethodNameAttribute : Attribute;

/// <summary>
/// The script serves objects of many scenes and acts by their names, so that any one scene has only some of the objects that
/// its code looks up. Those names are not checked against a scene; the scene's own scripts are.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ServesManyScenesAttribute : Attribute;
