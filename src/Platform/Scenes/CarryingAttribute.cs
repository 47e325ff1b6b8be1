namespace BeanToBite.Platform;

/// <summary>
/// On a field that a scene file sets, each object that it names must carry a <typeparamref name="T"/>; on a script, so must
/// its own object. The scene's builder checks it, so that a cut prop shows at start and not as a tap that does nothing.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class, AllowMultiple = true)]
public sealed class CarryingAttribute<T> : Attribute, ICarrying where T : Component
{
    public Type Part => typeof(T);
}

/// <summary>What a <see cref="CarryingAttribute{T}"/> asks for, whatever its kind.</summary>
public interface ICarrying
{
    Type Part { get; }
}
