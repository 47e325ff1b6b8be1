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

    [Theory]
    [InlineData("{ sprite: fx/dot, trail: { sprite: fx/dot, spacing: 1e-30 } }", "spacing must be from 0.05 to 10, not 1e-30")]
    [InlineData("{ sound: { clip: pop, volume: 50 } }", "volume must be from 0 to 2, not 50")]
    [InlineData("{ at: [0, -1e30] }", "at must be from -1000 to 1000, not -1e30")]
    [InlineData("{ scale: 1e30 }", "scale must be from -100 to 100, not 1e30")]
    [InlineData("{ order: 20000 }", "order must be from -10000 to 10000, not 20000")]
    [InlineData("{ sprite: fx/dot, zoom: [1, 1e30] }", "zoom must be from -100 to 100, not 1e30")]
    [InlineData("{ sprite: fx/dot, animation: { seconds: 1e-30 } }", "seconds must be from 0.05 to 600, not 1e-30")]
    [InlineData("{ particles: { sprites: fx/dot, rate: 1, life: [1, 1e30] } }", "life must be from 0.05 to 60, not 1e30")]
    [InlineData("{ collider: [1, -1e-30] }", "must be from 0 to 100, not -1e-30")]
    [InlineData("{ repeat: { count: 3, step: [1e30, 0] } }", "step must be from -1000 to 1000, not 1e30")]
    [InlineData("{ collider: 1, tap: { target: fine, scaleTime: 1e30 } }", "scaleTime must be from 0 to 2, not 1e30")]
    public void ANumberOutOfRangeIsNamedWithItsLine(string faulty, string complaint)
    {
        var message = Assert.Throws<ContentException>(() => Fixture.Of($"objects:\n  - name: fine\n  - {faulty}\n")).Message;
        Assert.Matches(@"^fixture-\w+:3: ", message);
        Assert.EndsWith(complaint, message);
    }

    [Fact]
    public void ATinyViewIsNamedRatherThanShownBlack() =>
        Assert.EndsWith(":1: view must be from 1 to 64, not 1e-30", Assert.Throws<ContentException>(() => Fixture.Of("view: 1e-30\nobjects: []\n")).Message);

    [Fact]
    public void EachNumberOfAListIsNamedOnItsOwnLine()
    {
        const string scene = "objects:\n  - name: fine\n    at:\n      - 1\n      - 1e30\n";
        Assert.Matches(@"^fixture-\w+:5: at must be from", Assert.Throws<ContentException>(() => Fixture.Of(scene)).Message);
    }
}
