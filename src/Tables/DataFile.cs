using System.Globalization;
using System.Reflection;
using nietras.SeparatedValues;

namespace Gloamreach.Tables;

/// <summary>
/// Reads an embedded CSV file into records. The header names public fields, a column that is left out keeps its default,
/// enumerations are written by name, and the elements of a list are separated by "|".
/// </summary>
public static class DataFile
{
    public static List<T> Read<T>(Assembly assembly, string name) where T : new()
    {
        using var stream = assembly.GetManifestResourceStream(name) ?? throw new FileNotFoundException($"No data file {name}");
        using var reader = Sep.New(',').Reader(options => options with { Unescape = true }).From(stream);
        var fields = reader.Header.ColNames
            .Select(column => typeof(T).GetField(column) ?? throw new InvalidDataException($"{name}: unknown column {column}"))
            .ToArray();

        var records = new List<T>();
        foreach (var line in reader)
        {
            var record = new T();
            for (var column = 0; column < fields.Length; column++)
            {
                var (field, text) = (fields[column], line[column].ToString());
                try
                {
                    field.SetValue(record, Parse(text, field.FieldType));
                }
                catch (Exception error) when (error is FormatException or OverflowException or ArgumentException)
                {
                    throw new InvalidDataException($"{name}, line {line.LineNumberFrom}: bad {field.Name} '{text}'", error);
                }
            }

            records.Add(record);
        }

        return records;
    }

    /// <summary>The rows of one content class. The file is named after the class, so it needs no <c>type</c> column.</summary>
    internal static List<T> Rows<T>(string contentClass) where T : ContentRow, new()
    {
        var rows = Read<T>(typeof(DataFile).Assembly, contentClass);
        rows.ForEach(row => row.Type = contentClass);
        return rows;
    }

    static object Parse(string text, Type type) =>
        type.IsEnum ? Enum.Parse(type, text)
        : type == typeof(List<string>) ? Elements(text).ToList()
        : type == typeof(List<int>) ? Integers(text).ToList()
        : type == typeof(int[]) ? Integers(text)
        : Convert.ChangeType(text, type, CultureInfo.InvariantCulture);

    static string[] Elements(string text) => text.Split('|', StringSplitOptions.RemoveEmptyEntries);

    static int[] Integers(string text) => Array.ConvertAll(Elements(text), part => int.Parse(part, CultureInfo.InvariantCulture));
}
