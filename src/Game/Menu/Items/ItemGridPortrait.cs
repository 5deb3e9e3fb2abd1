namespace Gloamreach.Game.Menu.Items;

/// <summary>One item in its quality's frame, with how many of it there are.</summary>
public sealed class ItemGridPortrait : Behaviour
{
    public Image frame = null!, icon = null!;

    /// <summary>Means equipped, placed for fusing or already claimed, depending on the screen.</summary>
    public Widget? equipedOverlay;

    /// <summary>Its parent is the chip that it stands on.</summary>
    public Label quantity = null!;
    public Button button = null!;

    ItemBankEntry? itemBankRef;

    public ItemBase? ItemBaseReference { get; private set; }

    public int quantityAmount { get; private set; }

    /// <summary>Paints a cell of a grid or a slot. The piece of an equipped stack that is worn is not counted.</summary>
    public void SetupItem(ItemBase? data, Action? click, ItemBankEntry? bankEntry, bool isEquiped)
    {
        (ItemBaseReference, itemBankRef) = (data, bankEntry);
        quantityAmount = bankEntry is null ? 0 : bankEntry.ItemQuantity - (isEquiped ? 1 : 0);
        SetupItem(data ?? throw new ArgumentNullException(nameof(data), "The Data is null idiot"), quantityAmount, false);
        button.Clicked += click;
    }

    /// <summary>Paints a reward or an attachment.</summary>
    public void SetupItem(IServerItem data, int quantity, bool isClaimed)
    {
        frame.Sprite = ItemFrameReference.GetFrame(data.Quality());
        icon.Sprite = data.Sprite();
        this.quantity.Text = quantity > 1 ? NumberAbbreviator.Abbreviate(quantity) : "";
        this.quantity.Node.Parent!.Active = quantity > 1;
        SetSelectedState(isClaimed);
    }

    public void ForceQuantity(int amount)
    {
        quantityAmount = amount;
        quantity.Text = NumberAbbreviator.Abbreviate(Math.Max(amount, 0));
    }

    public void UpdateQuantity() => ForceQuantity(itemBankRef?.ItemQuantity ?? 0);

    public void SetSelectedState(bool isSelected) => equipedOverlay?.Shown = isSelected;
}
