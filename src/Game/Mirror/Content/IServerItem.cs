namespace Gloamreach.Game.Mirror.Content;

/// <summary>A definition that the inventory screens can show: an item or a champion.</summary>
public interface IServerItem
{
    Sprite? Sprite();

    string Name();

    ItemQuality Quality();

    int LocalAddress();

    Type ObjectType();

    string ItemID();

    T? AsType<T>() where T : class => this as T;
}

static class ServerItemSearch
{
    /// <summary>Finds the first definition whose name contains the text, in any letter case.</summary>
    public static bool FindByName(this IEnumerable<IServerItem> items, string text, out int address, out string completeName)
    {
        var match = items.FirstOrDefault(item => item.Name().Contains(text, StringComparison.CurrentCultureIgnoreCase));
        address = match?.LocalAddress() ?? 0;
        completeName = match?.Name() ?? "";
        return match != null;
    }
}
