/*
 * Fills a content object from its row by reflection, matching names without regard to case. Fill
 * passes each column through Convert, which calls ConvertAll for lists, and that calls Convert for
 * each element. An address in a content-typed field is fetched from ContentLibrary, which can
 * build that object first.
 */
using System.Collections;
using System.Reflection;
using Gloamreach.Tables;

namespace Gloamreach.Assets.Content;

/// <summary>Copies each column of a row into the field of the same name, turning Addresses into the content they name.</summary>
static class RowReader
{
    const BindingFlags AnyCase = BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase;

    public static void Fill(ISpacetimeData content, ContentRow row)
    {
        // The prefabName column is skipped, so it needs no matching field.
        foreach (var column in row.GetType().GetFields().Where(column => column.Name != nameof(TemplateRow.prefabName)))
        {
            var field = content.GetType().GetField(column.Name, AnyCase)
                ?? throw new MissingFieldException($"{row.Type} has no public field for its column '{column.Name}'.");
            field.SetValue(content, Convert(column.GetValue(row), field.FieldType));
        }
    }

    /// <summary>
    /// Arrays are also ILists, so their arm must come first. Cloning keeps the content from sharing
    /// the row's array.
    /// </summary>
    static object? Convert(object? value, Type wanted) => value switch
    {
        int address when wanted.IsAssignableTo(typeof(ISpacetimeData)) => ContentLibrary.Get<object>(address),
        Array array => array.Clone(),
        IList list => ConvertAll(list, wanted),
        _ => value,
    };

    static IList ConvertAll(IList values, Type listType)
    {
        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (var value in values)
            list.Add(Convert(value, listType.GenericTypeArguments[0]));
        return list;
    }
}
