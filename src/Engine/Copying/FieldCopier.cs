using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Gloamreach.Engine;

/// <summary>Decides which fields of a type are authored, and compiles the code that copies them, once per type.</summary>
static class FieldCopier
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Copiers are also made ahead on other threads.
    static readonly ConcurrentDictionary<Type, Action<object, object, TreeCopy>> Compiled = [];
    static readonly Dictionary<Type, bool> Owned = [];

    public static Action<object, object, TreeCopy> For(Type type) =>
        Compiled.TryGetValue(type, out var copier) ? copier : Compiled.GetOrAdd(type, Compile);

    /// <summary>
    /// Makes a type's copier, and has the runtime compile it, here rather than at the first copy: it is compiled only when
    /// first called, and a call without a copy in the making copies nothing.
    /// </summary>
    public static void CompileAhead(Type type) => For(type)(null!, null!, null!);

    public static bool MayNeedRemapping(Type type) => type.IsValueType
        ? !type.IsPrimitive && type.GetFields(Declared).Any(field => MayNeedRemapping(field.FieldType))
        : type != typeof(string);

    public static bool IsOwnedByItsHolder(Type type) => Owned.TryGetValue(type, out var owned)
        ? owned
        : Owned[type] = type.IsValueType ? MayNeedRemapping(type) : type.IsDefined(typeof(AuthoredAttribute));

    public static object Blank(object source) => IsPlainData(source.GetType())
        ? RuntimeHelpers.GetUninitializedObject(source.GetType())
        : Activator.CreateInstance(source.GetType(), nonPublic: true)!;

    // With no constructor to give them fresh values, structs and positional records are copied whole.
    static bool IsPlainData(Type type) => type.IsValueType || type.GetConstructor(Declared, Type.EmptyTypes) is null;

    static Action<object, object, TreeCopy> Compile(Type type)
    {
        var method = new DynamicMethod($"Copy{type.Name}", null, [typeof(object), typeof(object), typeof(TreeCopy)], true);
        var il = method.GetILGenerator();
        var copying = il.DefineLabel();
        il.Emit(OpCodes.Ldarg_2);
        il.Emit(OpCodes.Brtrue, copying);
        il.Emit(OpCodes.Ret);
        il.MarkLabel(copying);
        var cast = type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass;
        foreach (var field in FieldsOf(type).Where(field => IsPlainData(type) || IsAuthored(field)))
        {
            var remap = MayNeedRemapping(field.FieldType);
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(cast, type);
            if (remap)
                il.Emit(OpCodes.Ldarg_2);
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(cast, type);
            il.Emit(OpCodes.Ldfld, field);
            if (remap)
            {
                il.Emit(OpCodes.Box, field.FieldType);
                il.Emit(OpCodes.Call, typeof(TreeCopy).GetMethod(nameof(TreeCopy.Remap))!);
                il.Emit(OpCodes.Unbox_Any, field.FieldType);
            }

            il.Emit(OpCodes.Stfld, field);
        }

        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object, TreeCopy>>();
    }

    static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null ? [] : FieldsOf(type.BaseType).Concat(type.GetFields(Declared));

    static bool IsAuthored(FieldInfo field)
    {
        // The compiler keeps property P in a field named "<P>k__BackingField".
        var property = field.Name.Split('<', '>') is ["", var name, "k__BackingField"]
            ? field.DeclaringType!.GetProperty(name, Declared)
            : null;
        var member = (MemberInfo?)property ?? field;
        if (member.IsDefined(typeof(AuthoredAttribute)))
            return true;
        if (member.IsDefined(typeof(FreshAttribute)) || IsAction(field.FieldType))
            return false;

        var readable = property?.GetMethod?.IsPublic ?? field.IsPublic;
        var writable = property is null ? !field.IsInitOnly : property.SetMethod is { IsPublic: true };
        var filledInPlace = field.IsInitOnly && field.FieldType.IsAssignableTo(typeof(IList));
        return readable && (writable || filledInPlace);
    }

    static bool IsAction(Type type) =>
        type.IsSubclassOf(typeof(Delegate)) && type.GetMethod("Invoke")?.ReturnType == typeof(void);
}
