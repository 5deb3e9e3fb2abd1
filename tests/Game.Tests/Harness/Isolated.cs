/*
 * Packs a delegate and its captured state as JSON, starts this same test assembly again through
 * dotnet with that JSON as the argument, and turns a failure in the child into an exception in the
 * parent. Run is the parent's side and Main the child's. Pack and Unpack must stay mirror images,
 * and both ask TravelsByField whether a value goes field by field or through the serializer. The
 * child answers only with its exit code and standard error, so nothing the lambda changes in
 * memory comes back.
 */
using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using Xunit.Sdk;

namespace Gloamreach.Game.Tests;

/// <summary>
/// Runs a lambda in a process of its own, because the game keeps statics. What the lambda captured travels with it, so it
/// may capture plain values, such as a theory's arguments, and other lambdas.
/// </summary>
public static class Isolated
{
    const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);
    static readonly JsonSerializerOptions Values = new() { IncludeFields = true };
    static readonly Assembly Tests = typeof(Isolated).Assembly;

    public static void Run(Action test)
    {
        using var child = Process.Start(new ProcessStartInfo("dotnet", [Tests.Location, Pack(test, [])!.ToJsonString()])
        {
            RedirectStandardError = true,
        })!;
        // Reading starts before the wait, because a child that filled the error pipe would block
        // on it and never exit.
        var failure = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(Patience))
        {
            child.Kill(entireProcessTree: true);
            throw new XunitException($"The test did not end in {Patience}.");
        }

        if (child.ExitCode != 0)
            throw new XunitException(failure.Result);
    }

    static int Main(string[] args)
    {
        try
        {
            ((Action)Unpack(JsonNode.Parse(args[0]), typeof(Action))!)();
            return 0;
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine(exception);
            return 1;
        }
    }

    // A closure that caches a lambda over itself would never end, so what is already being packed is left out.
    static JsonNode? Pack(object? value, object[] path) => value switch
    {
        null => null,
        Delegate lambda when path.Contains(lambda.Target) => null,
        Delegate lambda => new JsonArray(
            lambda.Method.DeclaringType!.AssemblyQualifiedName, lambda.Method.MetadataToken, Pack(lambda.Target, path)),
        _ when TravelsByField(value.GetType()) => new JsonObject(value.GetType().GetFields(Fields)
            .Select(field => KeyValuePair.Create(field.Name, Pack(field.GetValue(value), [.. path, value])))),
        _ => JsonSerializer.SerializeToNode(value, value.GetType(), Values),
    };

    static object? Unpack(JsonNode? packed, Type type)
    {
        if (packed is null)
            return null;
        if (type.IsSubclassOf(typeof(Delegate)))
        {
            // A metadata token has meaning only within its module, so the declaring type is loaded
            // first to find that module.
            var owner = Type.GetType((string)packed[0]!)!;
            return ((MethodInfo)owner.Module.ResolveMethod((int)packed[1]!)!).CreateDelegate(type, Unpack(packed[2], owner));
        }

        if (!TravelsByField(type))
            return packed.Deserialize(type, Values);

        // No constructor runs, so a type needs none without parameters, and its state comes wholly
        // from the packed fields.
        var value = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var field in type.GetFields(Fields))
            field.SetValue(value, Unpack(packed[field.Name], field.FieldType));
        return value;
    }

    /// <summary>
    /// Closures are classes of this assembly, so they go field by field, which lets Pack reach the
    /// delegates they hold. Arrays, strings and numbers go through the serializer.
    /// </summary>
    static bool TravelsByField(Type type) =>
        type is { IsClass: true, IsArray: false } && (type.Assembly == Tests || type == typeof(PlaythroughOptions));
}
