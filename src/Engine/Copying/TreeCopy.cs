/*
 * Copies a node tree in two passes. The first builds the new nodes and behaviours and records each
 * original's counterpart; the second runs the compiled field copiers, which call back into Remap
 * for values that may hold references. Since the whole tree is recorded before any field is
 * copied, a field may point to a parent, a sibling or a later child.
 */
using System.Collections;

namespace Gloamreach.Engine;

/// <summary>One deep copy in the making: first the shape of the tree, then its fields, which may point anywhere in it.</summary>
sealed class TreeCopy
{
    // Every kill copies a piece of loot, so the tables are passed on.
    static TreeCopy? spare;

    readonly Dictionary<object, object> counterparts = new(ReferenceEqualityComparer.Instance);
    readonly List<Behaviour> behaviours = [];

    /// <summary>
    /// The spare is taken out while in use, so a copy begun inside this one, say from a constructor
    /// or WhenCopied, gets tables of its own.
    /// </summary>
    public static Node Of(Node source)
    {
        (var copy, spare) = (spare ?? new(), null);
        var root = copy.CopyShape(source);
        foreach (var behaviour in copy.behaviours)
            FieldCopier.For(behaviour.GetType())(behaviour, copy.counterparts[behaviour], copy);
        // A separate loop, so that each behaviour is told only when the fields of the whole tree
        // are in place.
        foreach (var behaviour in copy.behaviours)
            ((Behaviour)copy.counterparts[behaviour]).WhenCopied();

        // Leftover entries would keep both trees in memory and be walked again by the next copy.
        copy.counterparts.Clear();
        copy.behaviours.Clear();
        spare = copy;
        return root;
    }

    /// <summary>What a field of the copy holds where the source's holds this.</summary>
    public object? Remap(object? value)
    {
        if (value is null or string)
            return value;
        if (counterparts.TryGetValue(value, out var known))
            return known;

        var type = value.GetType();
        // A node or behaviour that gets this far is outside the tree, so the copy refers to the
        // same one.
        return value switch
        {
            Node or Behaviour => value,
            Delegate action => Rebind(action),
            Array array => CopyArray(array),
            IList list when IsGeneric(type, typeof(List<>)) => CopyList(list),
            IDictionary map when IsGeneric(type, typeof(Dictionary<,>)) => CopyDictionary(map),
            _ when IsGeneric(type, typeof(HashSet<>)) => Activator.CreateInstance(type, value),
            _ when FieldCopier.IsOwnedByItsHolder(type) => CopyObject(value),
            _ => value,
        };
    }

    static bool IsGeneric(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    Node CopyShape(Node source)
    {
        var copy = new Node(source.Name)
        {
            Tag = source.Tag,
            Layer = source.Layer,
            Active = source.Active,
            LocalPosition = source.LocalPosition,
            LocalRotation = source.LocalRotation,
            LocalScale = source.LocalScale,
        };
        counterparts[source] = copy;

        foreach (var behaviour in source.Behaviours)
        {
            // Running the constructor gives fields that are not authored their initial values.
            // Keeping the order lets Copying find a counterpart by index.
            counterparts[behaviour] = copy.Add((Behaviour)Activator.CreateInstance(behaviour.GetType(), nonPublic: true)!);
            behaviours.Add(behaviour);
        }

        foreach (var child in source.Children)
            copy.AddChild(CopyShape(child));
        return copy;
    }

    object CopyObject(object source)
    {
        // Recorded before its fields are copied, so that a cycle back to it ends here and two
        // references to it still share one copy.
        var copy = counterparts[source] = FieldCopier.Blank(source);
        FieldCopier.For(source.GetType())(source, copy, this);
        return copy;
    }

    Array CopyArray(Array source)
    {
        var copy = (Array)source.Clone();
        if (source.Rank == 1 && FieldCopier.MayNeedRemapping(source.GetType().GetElementType()!))
            for (var i = 0; i < copy.Length; i++)
                copy.SetValue(Remap(source.GetValue(i)), i);
        return copy;
    }

    IList CopyList(IList source)
    {
        var copy = (IList)Activator.CreateInstance(source.GetType())!;
        foreach (var item in source)
            copy.Add(Remap(item));
        return copy;
    }

    IDictionary CopyDictionary(IDictionary source)
    {
        var copy = (IDictionary)Activator.CreateInstance(source.GetType())!;
        foreach (DictionaryEntry entry in source)
            copy.Add(Remap(entry.Key)!, Remap(entry.Value));
        return copy;
    }

    /// <summary>
    /// Each call is judged alone: of two handlers, one on a copied behaviour and one static, the
    /// first moves to the counterpart and the second stays.
    /// </summary>
    Delegate? Rebind(Delegate source) => Delegate.Combine(Array.ConvertAll(source.GetInvocationList(), call =>
        call.Target is not null && counterparts.TryGetValue(call.Target, out var target)
            ? Delegate.CreateDelegate(call.GetType(), target, call.Method)
            : call));
}
