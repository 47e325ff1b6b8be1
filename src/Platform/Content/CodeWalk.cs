using System.Reflection;
using System.Reflection.Emit;

namespace BeanToBite.Platform;

/// <summary>
/// A quick walk through the compiled code of a method, which follows the strings that it writes out and its own parameters
/// to the calls that they are passed to. It runs each instruction once, in the order of the code: enough for the storyboard
/// style of the scripts, where a name goes straight into a call, a list of names or a local.
/// </summary>
static class CodeWalk
{
    /// <summary>A value: the strings that it may be or hold, which parameter of the walked method it is, or which local it points to.</summary>
    public sealed record Value(IReadOnlyCollection<string> Texts, int Parameter = -1, int Local = -1, List<string>? Elements = null);

    /// <summary>A call, or a method taken as a delegate; the arguments without the object that it is called on.</summary>
    public delegate void Seen(Call call, IReadOnlyList<Value> arguments);

    /// <summary>
    /// A method that the code calls: the game's or the engine's own if <see cref="Method"/> is known, with what the walk must
    /// know of its shape.
    /// </summary>
    public sealed record Call(CompiledMethod? Method, int Parameters, bool HasThis, bool Returns, bool MakesSpan, bool IsConstructor);

    /// <summary>What the walk reads of a method: its instructions, where its handlers begin, and how it looks its tokens up.</summary>
    public sealed record Body(byte[] Code, IReadOnlyList<int> Handlers, bool HasThis, Func<int, string?> StringAt, Func<int, Call?> CallAt);

    static readonly Value Unknown = new([]);
    static readonly OpCode[] OneByte = new OpCode[256], TwoByte = new OpCode[256];

    static CodeWalk()
    {
        foreach (var code in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => (OpCode)field.GetValue(null)!))
        {
            var value = (ushort)code.Value;
            (value < 256 ? OneByte : TwoByte)[value & 255] = code;
        }
    }

    public static void Walk(Body body, Seen seen)
    {
        var code = body.Code;
        var firstParameter = body.HasThis ? 1 : 0;
        List<Value> stack = [];
        Dictionary<int, IReadOnlyCollection<string>> locals = [];
        Dictionary<int, List<Value>> atTargets = [];
        foreach (var handler in body.Handlers)
            atTargets[handler] = [Unknown];

        var reachable = true;
        for (var at = 0; at < code.Length;)
        {
            if (atTargets.Remove(at, out var there))
                stack = reachable ? Merge(stack, there) : there;
            else if (!reachable)
                stack = [];
            reachable = true;

            var op = code[at] == 0xFE ? TwoByte[code[at + 1]] : OneByte[code[at]];
            at += op.Size;
            var operandAt = at;
            var operand = ReadOperand(code, ref at, op.OperandType);

            void Push(Value value) => stack.Add(value);
            Value Pop()
            {
                if (stack.Count == 0)
                    return Unknown;
                var top = stack[^1];
                stack.RemoveAt(stack.Count - 1);
                return top;
            }

            void JumpTo(int target) => atTargets.TryAdd(target, [.. stack]);

            if (op == OpCodes.Ldstr && body.StringAt(operand) is { } text)
                Push(new([text]));
            else if (ArgumentIndex(op, operand) is { } argument)
                Push(argument < firstParameter ? Unknown : new([], Parameter: argument - firstParameter));
            else if (LocalIndex(op, operand, OpCodes.Ldloc_0, OpCodes.Ldloc_S, OpCodes.Ldloc) is { } loaded)
                Push(locals.TryGetValue(loaded, out var held) && held.Count > 0 ? new(held) : Unknown);
            else if (LocalIndex(op, operand, null, OpCodes.Ldloca_S, OpCodes.Ldloca) is { } pointed)
                Push(new(locals.GetValueOrDefault(pointed, []), Local: pointed));
            else if (LocalIndex(op, operand, OpCodes.Stloc_0, OpCodes.Stloc_S, OpCodes.Stloc) is { } stored)
                locals[stored] = Pop().Texts;
            else if (op == OpCodes.Dup)
                Push(stack.Count > 0 ? stack[^1] : Unknown);
            else if (op == OpCodes.Newarr)
            {
                Pop();
                List<string> elements = [];
                Push(new(elements, Elements: elements));
            }
            else if (op == OpCodes.Stelem_Ref || op == OpCodes.Stelem)
            {
                var (element, _, array) = (Pop(), Pop(), Pop());
                array.Elements?.AddRange(element.Texts);
            }
            else if (op == OpCodes.Initobj)
            {
                // A list of names in a local is begun afresh, even where the compiler uses the local again.
                if (Pop() is { Local: >= 0 } cleared)
                    locals[cleared.Local] = [];
            }
            else if (op == OpCodes.Stind_Ref)
            {
                var (element, place) = (Pop(), Pop());
                if (place.Local >= 0)
                    locals[place.Local] = [.. locals.GetValueOrDefault(place.Local, []), .. element.Texts];
            }
            else if (op == OpCodes.Call || op == OpCodes.Callvirt || op == OpCodes.Newobj)
            {
                if (body.CallAt(operand) is not { } callee)
                {
                    stack.Clear();
                    continue;
                }

                var arguments = new Value[callee.Parameters];
                for (var i = arguments.Length - 1; i >= 0; i--)
                    arguments[i] = Pop();
                var target = op != OpCodes.Newobj && callee.HasThis ? Pop() : Unknown;
                seen(callee, arguments);
                if (callee.MakesSpan)
                {
                    var texts = arguments.SelectMany(value => value.Texts).ToList();
                    if (op == OpCodes.Call && callee.IsConstructor && target.Local >= 0)
                        locals[target.Local] = texts;
                    else
                        Push(new(texts, Local: arguments.FirstOrDefault()?.Local ?? -1));
                }
                else if (op == OpCodes.Newobj || callee.Returns)
                {
                    Push(Unknown);
                }
            }
            else if (op == OpCodes.Ldftn || op == OpCodes.Ldvirtftn)
            {
                if (op == OpCodes.Ldvirtftn)
                    Pop();
                if (body.CallAt(operand) is { } pointedAt)
                    seen(pointedAt, []);
                Push(Unknown);
            }
            else if (op == OpCodes.Switch)
            {
                Pop();
                for (var i = 0; i < operand; i++)
                    JumpTo(at + BitConverter.ToInt32(code, operandAt + 4 + 4 * i));
            }
            else
            {
                for (var pops = Pops(op); pops > 0; pops--)
                    Pop();
                if (op.OperandType is OperandType.InlineBrTarget or OperandType.ShortInlineBrTarget)
                    JumpTo(at + operand);
                for (var pushes = Pushes(op); pushes > 0; pushes--)
                    Push(Unknown);
            }

            reachable = op.FlowControl is not (FlowControl.Branch or FlowControl.Return or FlowControl.Throw);
        }
    }

    /// <summary>Where the code goes two ways and meets again, such as <c>a ? "x" : "y"</c>, a value may be either.</summary>
    static List<Value> Merge(List<Value> one, List<Value> other) => one.Count != other.Count
        ? other
        : [.. one.Zip(other, (a, b) => a == b ? a : new Value([.. a.Texts, .. b.Texts], a.Parameter == b.Parameter ? a.Parameter : -1))];

    static int? ArgumentIndex(OpCode op, int operand) =>
        op == OpCodes.Ldarg_0 ? 0 : op == OpCodes.Ldarg_1 ? 1 : op == OpCodes.Ldarg_2 ? 2 : op == OpCodes.Ldarg_3 ? 3
        : op == OpCodes.Ldarg_S || op == OpCodes.Ldarg ? operand : null;

    /// <summary>The local of an instruction that comes in a family such as <c>ldloc.0</c> to <c>ldloc.3</c>, <c>ldloc.s</c> and <c>ldloc</c>.</summary>
    static int? LocalIndex(OpCode op, int operand, OpCode? first, OpCode shortForm, OpCode longForm)
    {
        if (op == shortForm || op == longForm)
            return operand;
        return first is { Value: var zero } && op.Value - zero is >= 0 and < 4 and var step && op.OperandType == OperandType.InlineNone ? step : null;
    }

    /// <summary>From the names of the stack behaviours: <c>Pop1_pop1</c> takes two.</summary>
    static int Pops(OpCode op) => op.StackBehaviourPop is StackBehaviour.Pop0 or StackBehaviour.Varpop ? 0 : op.StackBehaviourPop.ToString().Split('_').Length;

    static int Pushes(OpCode op) => op.StackBehaviourPush is StackBehaviour.Push0 or StackBehaviour.Varpush ? 0 : op.StackBehaviourPush.ToString().Split('_').Length;

    /// <summary>A switch gives the number of its targets, which follow.</summary>
    static int ReadOperand(byte[] code, ref int at, OperandType type)
    {
        var start = at;
        switch (type)
        {
            case OperandType.InlineNone:
                return 0;
            case OperandType.ShortInlineBrTarget:
                at += 1;
                return (sbyte)code[start];
            case OperandType.ShortInlineI or OperandType.ShortInlineVar:
                at += 1;
                return code[start];
            case OperandType.InlineVar:
                at += 2;
                return BitConverter.ToUInt16(code, start);
            case OperandType.InlineI8 or OperandType.InlineR:
                at += 8;
                return 0;
            case OperandType.InlineSwitch:
                var count = BitConverter.ToInt32(code, start);
                at += 4 + 4 * count;
                return count;
            default:
                at += 4;
                return BitConverter.ToInt32(code, start);
        }
    }
}
