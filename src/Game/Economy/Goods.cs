using Gloamreach.Game.Menu.Items;

namespace Gloamreach.Game.Economy;

/// <summary>What the economy's screens say about items and champions.</summary>
static class Goods
{
    public static string NameOf(IServerItem goods) =>
        goods is ItemBase item ? ItemFrameReference.GetCurrencyName(item) : goods.Name();

    public static Sprite? IconOf(int item) => SpacetimeCollection.Get<ItemBase>(item)?.itemIcon;

    /// <summary>How much the player holds of a currency.</summary>
    public static int Owned(int address) =>
        SpacetimeMirror.TryFind<StItem>(address, out var stacks) ? stacks[0].Data.Quantity : 0;

    public static void Announce(string text, Sprite? icon = null) =>
        Toaster.Toast(text).Icon(icon).Origin(ToastOrigin.StartMiddleTop).Duration(2.5f).Pace(0.5f).Pop();
}
