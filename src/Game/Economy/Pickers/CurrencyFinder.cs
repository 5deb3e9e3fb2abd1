/*
 * Turns a typed currency name into an address and a list of suggestions. UpdateMatches does the
 * work and keeps its results in the fields, with oldTarget as the text that they belong to. While
 * that text stays the same, a call only hands back the stored address.
 */
namespace Gloamreach.Game.Economy.Pickers;

/// <summary>Picks a currency by its name, in any letter case.</summary>
public sealed class CurrencyFinder
{
    public string currencyMatch = "";
    public string currencyMatches = "";
    public string oldTarget = "";
    public int addressMatch;

    public void UpdateMatches(out int address)
    {
        if (string.IsNullOrWhiteSpace(currencyMatch))
        {
            (currencyMatches, addressMatch, oldTarget) = (NameMatches.None, 0, "");
        }
        else if (oldTarget != currencyMatch)
        {
            // The list takes partial names but the address needs the whole one, so "gol" may
            // suggest "Gold" and still give 0.
            var currencies = NameMatches.Items.Database.FindAll(item => item.itemSlot == ItemSlot.Currency);
            oldTarget = currencyMatch;
            currencyMatches = NameMatches.Sorted(currencies.Select(item => item.itemName), currencyMatch);
            addressMatch = currencies.Find(item => item.itemName.Equals(currencyMatch, StringComparison.OrdinalIgnoreCase))
                ?.Address ?? 0;
        }

        address = addressMatch;
    }
}
