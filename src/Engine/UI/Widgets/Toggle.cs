namespace Gloamreach.Engine.UI;

/// <summary>A button that stays on or off, and shows one of two looks for it.</summary>
public class Toggle : Button
{
    [Authored] bool isOn;

    [Authored] public Action<bool>? Changed;
    public Widget? OnLook;
    public Widget? OffLook;

    /// <summary>One of a set, like a tab: switching it on switches its siblings off, and a click never switches it off.</summary>
    public bool Exclusive { get; set; }

    /// <summary>Raises <see cref="Changed"/> when it is set to something new.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            SetQuietly(value);
            Changed?.Invoke(value);
        }
    }

    public void SetQuietly(bool on)
    {
        isOn = on;
        OnLook?.Shown = on;
        OffLook?.Shown = !on;
        if (!on || !Exclusive || Node.Parent is not { } parent)
            return;

        foreach (var sibling in parent.Children.ToArray())
        {
            if (sibling.Get<Toggle>() is { Exclusive: true } other && other != this)
                other.IsOn = false;
        }
    }

    public override void Click()
    {
        IsOn = Exclusive || !IsOn;
        base.Click();
    }
}
