using System.Reflection;

namespace BeanToBite.Tests;

/// <summary>A number that would hang a scene, black it out or deafen is named at start with its line.</summary>
public class NumberRangeTests
{
    static readonly Type[] Numbers = [typeof(float), typeof(int), typeof(Vector2), typeof(Vector3), typeof(Interval)];

    /// <summary>Each public field or property that a scene file can set, of every component, the game's scripts included.</summary>
    static IEnumerable<MemberInfo> SettableNumbers(Type component) =>
        component.GetFields().Where(field => field is { IsStatic: false, IsInitOnly: false } && HoldsNumbers(field.FieldType))
            .Concat<MemberInfo>(component.GetProperties().Where(property => property.SetMethod is { IsPublic: true, IsStatic: false } && HoldsNumbers(property.PropertyType)));

    static bool HoldsNumbers(Type type) =>
        Numbers.Contains(Nullable.GetUnderlyingType(type) ?? type) || type.IsArray && HoldsNumbers(type.GetElementType()!);

    [Fact]
    public void EveryNumberThatAFileCanSetDeclaresItsRange()
    {
        var components = new[] { typeof(GameSetup), typeof(Component) }.SelectMany(type => type.Assembly.GetExportedTypes())
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract);
        var unbounded = components.SelectMany(type => SettableNumbers(type).Where(member => !member.IsDefined(typeof(BetweenAttribute)))
            .Select(member => $"{type.Name}.{member.Name}"));
        Assert.Empty(unbounded);
    }

    [Fact]
    public void EachNumberOfAListIsNamedOnItsOwnLine()
    {
        const string scene = "objects:\n  - name: fine\n    at:\n      - 1\n      - 1e30\n";
        Assert.Matches(@"^fixture-\w+:5: at must be from", Assert.Throws<ContentException>(() => Fixture.Of(scene)).Message);
    }
}
