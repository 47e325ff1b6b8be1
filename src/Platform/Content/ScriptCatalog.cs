using System.Reflection;

namespace BeanToBite.Platform;

/// <summary>The components that scene files can ask for: the engine's by their keys, and the game's scripts by their class names.</summary>
public sealed class ScriptCatalog(params Assembly[] assemblies)
{
    readonly Dictionary<string, Type> scripts = assemblies.SelectMany(assembly => assembly.GetTypes())
        .Where(type => type.IsSubclassOf(typeof(Script)) && !type.IsAbstract).ToDictionary(type => type.Name);

    // A value that is not a map sets the main field: `sound: click` is `sound: { clip: click }`.
    readonly Dictionary<string, (Type Type, string? MainField)> keys = new()
    {
        ["collider"] = (typeof(Collider), nameof(Collider.Size)),
        ["sound"] = (typeof(SoundSource), nameof(SoundSource.Clip)),
        ["particles"] = (typeof(Particles), null),
        ["trail"] = (typeof(Trail), nameof(Trail.Sprite)),
        ["animation"] = (typeof(Animation), null),
        ["image"] = (typeof(ScreenImage), nameof(ScreenImage.Sprite)),
        ["label"] = (typeof(Label), null),
        ["button"] = (typeof(ScreenButton), null),
        ["rest"] = (typeof(AtRest), nameof(AtRest.Role)),
    };

    /// <summary>Gives a script that is used everywhere a key of its own.</summary>
    public ScriptCatalog WithKey<T>(string key) where T : Script
    {
        keys[key] = (typeof(T), null);
        return this;
    }

    /// <summary>Every kind of component that a scene file can ask for, sprites included.</summary>
    internal IEnumerable<Type> Components => scripts.Values.Concat(keys.Values.Select(entry => entry.Type)).Append(typeof(SpriteRenderer)).Distinct();

    /// <summary>Keys of an object, each with the field that a plain value sets.</summary>
    internal IEnumerable<(string Key, Type Type, string? MainField)> Keys => keys.Select(entry => (entry.Key, entry.Value.Type, entry.Value.MainField));

    internal Type? ScriptNamed(string name) => scripts.GetValueOrDefault(name);

    internal (Type Type, string? MainField)? ComponentFor(string key) => keys.TryGetValue(key, out var found) ? found : null;
}
