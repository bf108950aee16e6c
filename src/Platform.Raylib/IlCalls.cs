/*
 * Walks a method's IL one instruction at a time and yields the methods its tokens resolve to. Of
 * reads an opcode, finds its operand type in a table built by reflection, and uses Size to step to
 * the next instruction.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Skyrift.Engine.Raylib;

/// <summary>The methods a method's body names as a call, a constructor call or a function pointer, read from its IL.</summary>
internal static class IlCalls
{
    static readonly Dictionary<short, OperandType> operands = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!).ToDictionary(op => op.Value, op => op.OperandType);

    public static IEnumerable<MethodBase> Of(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null) yield break;
        // Tokens inside generic code may refer to type parameters, which need these arguments to
        // resolve.
        var typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int at = 0; at < il.Length;)
        {
            // 0xFE starts a two-byte opcode: FE 06 becomes 0xFE06, or -506 as a short, matching
            // the table's keys.
            short code = il[at] == 0xFE && at + 1 < il.Length ? unchecked((short)(0xFE00 | il[at + 1])) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            // An unknown opcode has no known length, so the walk ends there.
            if (!operands.TryGetValue(code, out var operand) || at > il.Length) yield break;
            if (operand == OperandType.InlineMethod && at + 4 <= il.Length
                && Resolve(method.Module, BitConverter.ToInt32(il, at), typeArguments, methodArguments) is { } called)
                yield return called;
            at += Size(operand, il, at);
        }
    }

    static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        // A call on an open generic may not resolve out of its context; the calls looked for are never such.
        try { return module.ResolveMethod(token, typeArguments, methodArguments); }
        catch (ArgumentException) { return null; }
    }

    /// <summary>
    /// A switch holds a count and that many 4-byte targets: 3 targets take 4 + 12 = 16 bytes. A
    /// cut-off count returns the whole length, which ends the loop.
    /// </summary>
    static int Size(OperandType operand, byte[] il, int at) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => at + 4 <= il.Length ? 4 + 4 * BitConverter.ToInt32(il, at) : il.Length,
        _ => 4,
    };
}
