using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace BeanToBite.Platform;

/// <summary>A second, shorter name under which a scene file can set a field.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SceneKeyAttribute(string key) : Attribute
{
    public string Key => key;
}

/// <summary>A public field or property of a component that a scene file can set, and must if it is <c>required</c>.</summary>
sealed class Settable(MemberInfo member, Type type, Func<object, object?> get, Action<object, object?> set)
{
    static readonly ConcurrentDictionary<Type, Settable[]> Known = new();

    readonly string? shortName = member.GetCustomAttribute<SceneKeyAttribute>()?.Key;

    public string Name => member.Name;

    public Type Type => type;

    public bool IsRequired { get; } = member.IsDefined(typeof(RequiredMemberAttribute));

    /// <summary>What a number field allows; every field that holds numbers has one.</summary>
    public BetweenAttribute? Range { get; } = member.GetCustomAttribute<BetweenAttribute>();

    public bool IsLink { get; } = member.IsDefined(typeof(LinkAttribute));

    public static Settable[] Of(Type component) => Known.GetOrAdd(component, static owner =>
    [
        .. owner.GetFields().Where(field => field is { IsStatic: false, IsInitOnly: false })
            .Select(field => new Settable(field, field.FieldType, field.GetValue, field.SetValue)),
        .. owner.GetProperties().Where(property => property.SetMethod is { IsPublic: true, IsStatic: false })
            .Select(property => new Settable(property, property.PropertyType, property.GetValue, property.SetValue)),
    ]);

    public static Component CopyOf(Component original)
    {
        var copy = (Component)Activator.CreateInstance(original.GetType())!;
        foreach (var settable in Of(original.GetType()))
            settable.Set(copy, settable.Get(original));
        return copy;
    }

    public bool Answers(string key) => key == shortName || string.Equals(key, Name, StringComparison.OrdinalIgnoreCase);

    public void Set(Component component, object? value) => set(component, value);

    object? Get(Component component) => get(component);
}
