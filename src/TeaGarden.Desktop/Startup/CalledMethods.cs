using System.Reflection;
using System.Reflection.Emit;

namespace TeaGarden.Desktop;

/// <summary>Reads a method's body for the methods it calls, with the generic arguments it calls them with.</summary>
public static class CalledMethods
{
    const byte TwoByteOpCodePrefix = 0xFE;

    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>The methods that a body calls, makes delegates of or constructs with, as far as their tokens resolve.</summary>
    public static IEnumerable<MethodBase> Of(MethodBase method)
    {
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } body)
            yield break;
        var typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < body.Length;)
        {
            var value = body[at] == TwoByteOpCodePrefix && at + 1 < body.Length ? (short)(body[at] << 8 | body[at + 1]) : body[at];
            if (!OpCodesByValue.TryGetValue(value, out var code))
                yield break; // Not a body this reader understands; what it found so far stands.
            at += code.Size;
            if (code.OperandType == OperandType.InlineMethod
                && Resolve(method.Module, BitConverter.ToInt32(body, at), typeArguments, methodArguments) is { } called)
                yield return called;
            at += OperandSize(code, body, at);
        }
    }

    static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMethod(token, typeArguments, methodArguments);
        }
        catch (Exception error) when (error is ArgumentException or TypeLoadException or MissingMethodException or BadImageFormatException)
        {
            // A call into a library that is not there, or one whose generic context this reader does not know.
            return null;
        }
    }

    static int OperandSize(OpCode code, byte[] body, int at) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(body, at),
        _ => 4,
    };
}
