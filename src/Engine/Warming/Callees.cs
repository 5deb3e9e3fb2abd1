/*
 * Decodes a method's IL to find the methods it refers to. The static constructor builds opcode
 * tables, with which Of steps from one instruction to the next, resolving tokens in the method's
 * module and yielding results as they are asked for. Each step must be exactly as long as the
 * instruction, or operand bytes would be read as opcodes. Results may repeat, and callees are not
 * followed further.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Gloamreach.Engine;

/// <summary>The methods that a method's code calls or takes a delegate to, read from its instructions.</summary>
static class Callees
{
    /// <summary>
    /// Indexed by the opcode's last byte; in TwoByte the leading 0xfe is left out.
    /// </summary>
    static readonly OpCode[] OneByte = new OpCode[0x100], TwoByte = new OpCode[0x100];

    static Callees()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            (code.Size == 1 ? OneByte : TwoByte)[code.Value & 0xff] = code;
        }
    }

    public static IEnumerable<MethodBase> Of(MethodBase method)
    {
        // Read in full before anything is yielded, since C# allows no yield return inside a try
        // that has a catch. A method without a body, such as an abstract one, yields nothing.
        byte[]? code;
        try
        {
            code = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception exception) when (exception is InvalidOperationException or NotSupportedException)
        {
            yield break;
        }

        if (code is null)
            yield break;
        // Tokens in generic code may refer to type parameters, which these arguments fill in when
        // the token is resolved.
        var typeArguments = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        Type? constrained = null;
        for (var at = 0; at < code.Length;)
        {
            // For a two-byte opcode the index moves on to the second byte here, so the increment
            // below reaches the operand in both cases.
            var op = code[at] == 0xfe && at + 1 < code.Length ? TwoByte[code[++at]] : OneByte[code[at]];
            at++;
            // A method or field token takes four bytes, so with fewer left there is nothing more
            // to find. This also keeps the read below within the array.
            if (at + 4 > code.Length)
                break;
            var token = BitConverter.ToInt32(code, at);
            if (op.OperandType == OperandType.InlineMethod
                && Resolve(method.Module, token, typeArguments, methodArguments) is { } callee)
            {
                yield return callee;
                // The declared method is yielded first, and the value type's own one as well if it
                // can be found.
                if (constrained is { IsValueType: true } && Resolve(() => OwnOf(constrained, callee)) is { } own)
                    yield return own;
            }

            // A generic class's static fields, such as a lambda's cache, are made ready by its own initialiser.
            else if (op.OperandType == OperandType.InlineField && op.Value is 0x7e or 0x7f or 0x80
                && ResolveField(method.Module, token, typeArguments, methodArguments) is
                    { DeclaringType: { IsConstructedGenericType: true, TypeInitializer: { } initializer } })
                yield return initializer;
            // The prefix applies only to the instruction right after it, so any other instruction
            // clears the type.
            constrained = op == OpCodes.Constrained
                ? Resolve(() => method.Module.ResolveType(token, typeArguments, methodArguments))
                : null;
            at += OperandSize(op.OperandType, code, at);
        }
    }

    // A call constrained to a value type, as generic code makes, runs the type's own method, which it names only by the
    // interface or the base class that declares it.
    static MethodBase? OwnOf(Type type, MethodBase called)
    {
        if (called is not MethodInfo { IsGenericMethod: false, DeclaringType: { } declaring } method)
            return null;
        // For a struct's ToString, say, this finds the override declared on the struct itself, or
        // null if it has none and the inherited method runs.
        if (!declaring.IsInterface)
        {
            return type.GetMethod(method.Name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
                | BindingFlags.DeclaredOnly, [.. method.GetParameters().Select(parameter => parameter.ParameterType)]);
        }

        if (!declaring.IsAssignableFrom(type))
            return null;
        // The map's two arrays run in parallel: the method at an index of TargetMethods implements
        // the interface method at the same index. Tokens are compared to find that index.
        var map = type.GetInterfaceMap(declaring);
        var at = Array.FindIndex(map.InterfaceMethods, each => each.MetadataToken == method.MetadataToken);
        return at < 0 ? null : map.TargetMethods[at];
    }

    static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments) =>
        Resolve(() => module.ResolveMethod(token, typeArguments, methodArguments));

    static FieldInfo? ResolveField(Module module, int token, Type[]? typeArguments, Type[]? methodArguments) =>
        Resolve(() => module.ResolveField(token, typeArguments, methodArguments));

    // A token can name what this process cannot load, such as a member of a library that is not shipped.
    static T? Resolve<T>(Func<T?> resolve) where T : class
    {
        // Null makes the caller skip this one reference and read on. Exceptions of other kinds
        // still get through.
        try
        {
            return resolve();
        }
        catch (Exception exception) when (exception is ArgumentException or BadImageFormatException or TypeLoadException
            or FileNotFoundException or MissingMemberException)
        {
            return null;
        }
    }

    /// <summary>
    /// A switch holds a count and then that many four-byte targets, so three targets take 4 + 4 * 3
    /// = 16 bytes. Tokens, long branches and the remaining kinds take four.
    /// </summary>
    static int OperandSize(OperandType type, byte[] code, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch when at + 4 <= code.Length => 4 + 4 * BitConverter.ToInt32(code, at),
        _ => 4,
    };
}
