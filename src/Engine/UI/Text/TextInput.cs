/*
 * While this input is UiInput.Focus, UiInput calls ReadKeys, which builds the new text from
 * typing, paste and Backspace. It goes through the Text setter to SetQuietly, which cuts it,
 * toggles the hint and has ShowTail refill the label. The full text stays in typed; the label may
 * hold just its end, or dots.
 */
namespace Gloamreach.Engine.UI;

/// <summary>One line that the player types, shown by a label that is scrolled to keep the end in view.</summary>
public class TextInput : Image, IPressable
{
    const float RepeatAfter = 0.4f, RepeatEvery = 0.04f, CaretWidth = 3;

    [Authored] string typed = "";
    /// <summary>
    /// The real time from which a held Backspace erases again.
    /// </summary>
    float eraseAt;

    public TextInput() => Solid = true;

    public Label Label = null!;

    /// <summary>Shown while there is no text.</summary>
    public Widget? Hint;

    [Authored] public Action<string>? Changed;

    /// <summary>Enter was pressed.</summary>
    [Authored] public Action<string>? Submitted;

    /// <summary>The keyboard left it, by Enter, Escape or a press elsewhere.</summary>
    [Authored] public Action<string>? Finished;

    /// <summary>
    /// Applied when text is set; lowering it leaves the present text alone until then.
    /// </summary>
    public int MaxLength { get; set; } = 256;

    public bool Secret { get; set; }

    public bool HasFocus => UiInput.Focus == this;

    /// <summary>Raises <see cref="Changed"/> when it is set to something new.</summary>
    public string Text
    {
        get => typed;
        set
        {
            // Compared after the cut: with MaxLength 3, setting "abcd" over "abc" raises nothing.
            var before = typed;
            SetQuietly(value);
            if (typed != before)
                Changed?.Invoke(typed);
        }
    }

    public void SetQuietly(string text)
    {
        typed = Cut(text, MaxLength);
        Hint?.Shown = typed.Length == 0;
        ShowTail();
    }

    public void TakeFocus()
    {
        if (!HasFocus)
            UiInput.Focus?.Leave();
        UiInput.Focus = this;
    }

    public void PointerDown(Vector2 point)
    {
        if (AcceptsInput)
            TakeFocus();
    }

    internal void Leave()
    {
        // Focus is cleared before the event, so a Finished handler can give the keyboard to
        // another field and have it stay there.
        UiInput.Focus = null;
        Guard.Raise(Finished, typed);
    }

    internal void ReadKeys()
    {
        var text = typed + Input.TypedText;
        // A paste replaces the characters typed in this frame.
        if (Input.IsHeld(Key.Control) && Input.WasPressed(Key.V))
            text = typed + Shell.Desktop.Clipboard;
        if (Input.WasPressed(Key.Backspace) || (Input.IsHeld(Key.Backspace) && Clock.RealTime >= eraseAt))
        {
            eraseAt = Clock.RealTime + (Input.WasPressed(Key.Backspace) ? RepeatAfter : RepeatEvery);
            // On empty text the length of -1 is clamped to 0. An emoji made of a surrogate pair
            // goes in one step, as Cut drops the half left over.
            text = Cut(text, text.Length - 1);
        }

        // Runs before Enter is looked at, so Submitted includes this frame's typing. Line breaks
        // in a paste are dropped as control characters.
        if (text != typed)
            Guard.Raise(() => Text = string.Concat(text.Where(character => !char.IsControl(character))));

        // Enter raises Finished and then Submitted; Escape raises Finished alone.
        if (Input.WasPressed(Key.Enter) || Input.WasPressed(Key.Escape))
            Leave();
        if (Input.WasPressed(Key.Enter))
            Guard.Raise(Submitted, typed);
    }

    protected override void WhenDisabled()
    {
        // Disabling gives up the keyboard without raising Finished.
        if (HasFocus)
            UiInput.Focus = null;
    }

    internal override Brush Restyle(Brush brush) => HasFocus ? brush with { Light = 0.25f } : brush;

    protected internal override void DrawOver(DrawList list, in Brush brush, Vector2 size)
    {
        if (!HasFocus || Clock.RealTime % 1 > 0.6f)
            return;
        var end = new Vector2(Label.Slot.Min.X + Label.WantedWidth() + CaretWidth, size.Y / 2);
        var reach = new Vector2(CaretWidth, Label.FontSize * 1.1f) / 2;
        list.Rectangle(brush, new(end - reach, end + reach), Label.Color);
    }

    /// <summary>At most that long, and never ending in half a surrogate pair.</summary>
    static string Cut(string text, int length)
    {
        length = Math.Clamp(length, 0, text.Length);
        return text[..(length > 0 && char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)];
    }

    void ShowTail()
    {
        Label.Text = Secret ? new string('•', typed.Length) : typed;
        // Drops characters from the front until the rest fits, keeping at least one. A label with
        // no width yet is left whole.
        for (var room = Label.Size.X; room > 0 && Label.Text.Length > 1 && Label.WantedWidth() > room;)
            Label.Text = Label.Text[1..];
    }
}
