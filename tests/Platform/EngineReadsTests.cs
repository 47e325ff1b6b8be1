using System.Reflection;
using System.Reflection.Emit;

namespace BeanToBite.Tests;

/// <summary>
/// The engine's reads are its own: no code of the engine reads a part through the accessors that judge a script's reads,
/// but for the words that a script speaks (its finds, sounds and effects, and the verbs on what it finds), which read for it.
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
                      from method in type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly)
                      where !IsJudged(method) && Calls(method).Any(IsJudged)
                      select $"{type.Name}.{method.Name}";
        Assert.Empty(readers);
    }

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
