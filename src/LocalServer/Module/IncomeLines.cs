using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Gloamreach.LocalServer.Module;

/// <summary>
/// A run's currency paid so far, by item Address, lowest Address first. A value held inside the run row, so that a payout,
/// which a fight makes every few seconds, copies the row and nothing else. Currencies past the few held in place spill into
/// an array that is never changed once made, as copies of the value share it.
/// </summary>
[JsonConverter(typeof(IncomeLinesAsJson))]
struct IncomeLines : IEquatable<IncomeLines>
{
    const int InPlace = 8;

    [InlineArray(InPlace)]
    struct Lines
    {
        (int Address, int Amount) first;
    }

    Lines inPlace;
    (int Address, int Amount)[]? spilled;

    public static IncomeLines Empty => default;

    public int Count { get; private set; }

    /// <summary>The nth line, by Address.</summary>
    public readonly (int Address, int Amount) this[int index] =>
        (uint)index < (uint)Count ? spilled is null ? inPlace[index] : spilled[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public readonly int GetValueOrDefault(int address) => Find(address) is var index and >= 0 ? this[index].Amount : 0;

    /// <summary>These lines with that Address's amount set, added in its place if it has none.</summary>
    public readonly IncomeLines SetItem(int address, int amount)
    {
        var next = this;
        next.Put(address, amount);
        return next;
    }

    void Put(int address, int amount)
    {
        var index = Find(address);
        if (index >= 0 && spilled is null)
        {
            inPlace[index] = (address, amount);
            return;
        }

        if (index >= 0)
        {
            spilled = [.. spilled!];
            spilled[index] = (address, amount);
            return;
        }

        index = ~index;
        if (spilled is null && Count < InPlace)
        {
            for (var i = Count; i > index; i--)
                inPlace[i] = inPlace[i - 1];
            inPlace[index] = (address, amount);
            Count++;
            return;
        }

        var all = new (int Address, int Amount)[Count + 1];
        for (var i = 0; i < Count; i++)
            all[i < index ? i : i + 1] = this[i];
        all[index] = (address, amount);
        (spilled, Count) = (all, all.Length);
    }

    /// <returns>The line's index, or the complement of where it would go.</returns>
    readonly int Find(int address)
    {
        var index = 0;
        while (index < Count && this[index].Address < address)
            index++;
        return index < Count && this[index].Address == address ? index : ~index;
    }

    public readonly bool Equals(IncomeLines other)
    {
        if (Count != other.Count)
            return false;
        for (var i = 0; i < Count; i++)
        {
            if (this[i] != other[i])
                return false;
        }

        return true;
    }

    public override readonly bool Equals(object? other) => other is IncomeLines lines && Equals(lines);

    public override readonly int GetHashCode()
    {
        var hash = new HashCode();
        for (var i = 0; i < Count; i++)
            hash.Add(this[i]);
        return hash.ToHashCode();
    }

    /// <summary>An object of amounts named by Address, as the save has always held it.</summary>
    sealed class IncomeLinesAsJson : JsonConverter<IncomeLines>
    {
        public override IncomeLines Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartObject)
                throw new JsonException("A run's income is an object of amounts by Address.");

            var lines = Empty;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var address = int.Parse(reader.GetString()!, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
                reader.Read();
                lines.Put(address, reader.GetInt32());
            }

            return reader.TokenType == JsonTokenType.EndObject ? lines : throw new JsonException("A run's income ends badly.");
        }

        public override void Write(Utf8JsonWriter writer, IncomeLines lines, JsonSerializerOptions options)
        {
            // The Address is written into room on the stack, as a run is saved at every few kills.
            Span<byte> name = stackalloc byte[11];
            writer.WriteStartObject();
            for (var i = 0; i < lines.Count; i++)
            {
                var (address, amount) = lines[i];
                address.TryFormat(name, out var length, provider: CultureInfo.InvariantCulture);
                writer.WritePropertyName(name[..length]);
                writer.WriteNumberValue(amount);
            }

            writer.WriteEndObject();
        }
    }
}
