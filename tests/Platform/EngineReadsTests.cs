using System.Reflection;
using System.Reflection.Emit;

namespace BeanToBite.Tests;

/// <summary>
/// The engine's reads are its own: no code of the engine reads a part through the accessors that judge a script's reads,
/// but for the words that a script speaks (its finds, sounds and effects, and the verbs on what it finds), which read for it.
/// And a script's reads are its own: no script calls a method of another kind of script that would find or read, since those
/// reads would be judged by the caller's declarations; it sends a message instead.
/// </summary>
public sealed class EngineReadsTests
{
    static readonly string[] Judged = ["TryGet", "Get", "get_Renderer", "get_Collider"];

    /// <summary>The words of the scripts, whose reads are the reads of the script that speaks them.</summary>
    static readonly Type[] Words = [typeof(Script), typeof(TargetVerbs)];

    [Fact]
    public void NoCodeOfTheEngineReadsThroughTheJudgedAccessors()
    {
        var platform = typeof(SceneObject).Assembly;
        var readers = from type in platform.GetTypes()
                      where !Words.Contains(Outermost(type))
                      from method in Declared(type)
                      where !IsJudged(method) && Calls(method).Any(IsJudged)
                      select $"{type.Name}.{method.Name}";
        Assert.Empty(readers);
    }

    [Fact]
    public void NoScriptCallsAnotherThatWouldReadForIt()
    {
        var game = typeof(GameScript).Assembly;
        var calls = from type in game.GetTypes()
                    let caller = Outermost(type)
                    from method in Declared(type)
                    from called in Calls(method).OfType<MethodInfo>()
                    let owner = called.DeclaringType
                    where !called.IsStatic && owner?.Assembly == game && owner.IsSubclassOf(typeof(Script)) && !owner.IsAssignableFrom(caller)
                        && Reads(called, [])
                    select $"{caller.Name}.{method.Name} calls {owner.Name}.{called.Name}";
        Assert.Empty(calls.Distinct());
    }

    /// <summary>Whether the method, or what it calls in the game or in a script's words, finds or reads through the judged accessors.</summary>
    static bool Reads(MethodInfo method, HashSet<MethodInfo> seen) =>
        seen.Add(method) && Calls(method).Any(called => IsJudged(called) || called is MethodInfo { Name: "TryFind", DeclaringType: var owner } && owner == typeof(Script)
            || called is MethodInfo next && (next.DeclaringType?.Assembly == method.DeclaringType?.Assembly || Words.Contains(next.DeclaringType)) && Reads(next, seen));

    static IEnumerable<MethodInfo> Declared(Type type) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly);

    static bool IsJudged(MethodBase method) => method.DeclaringType == typeof(SceneObject) && Judged.Contains(method.Name);

    static Type Outermost(Type type) => type.DeclaringType is { } outer ? Outermost(outer) : type;

    static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    /// <summary>The methods that a method's body calls, read from its instructions.</summary>
    static IEnumerable<MethodBase> Calls(MethodInfo method)
    {
        var body = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        for (var at = 0; at < body.Length;)
        {
            var value = body[at] == 0xFE ? (short)(0xFE00 | body[at + 1]) : body[at];
            var code = Codes[value];
            at += code.Size;
            if (code.OperandType == OperandType.InlineMethod
                && Resolve(method, BitConverter.ToInt32(body, at)) is { } called)
                yield return called;
            at += code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(body, at)),
                _ => 4,
            };
        }
    }

    static MethodBase? Resolve(MethodInfo method, int token)
    {
        try
        {
            return method.Module.ResolveMethod(token, method.DeclaringType?.GetGenericArguments(), method.GetGenericArguments());
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
