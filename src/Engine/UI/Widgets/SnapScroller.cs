namespace Gloamreach.Engine.UI;

/// <summary>A scroll view that always comes to rest with one child of its content in the middle.</summary>
public class SnapScroller : ScrollView
{
    bool placed;

    /// <summary>Raised when the player has chosen a child, with its index.</summary>
    public Action<int>? Picked;

    /// <summary>The child that is in the middle, or on its way there.</summary>
    public int Centred { get; private set; }

    public int Count => Content.Node.Children.Count;

    protected override (float Least, float Most) Range => Count == 0 ? (0, 0) : (PlaceOf(0), PlaceOf(Count - 1));

    public void GoTo(int index, bool glide = true)
    {
        if (Count == 0)
            return;
        Centred = Math.Clamp(index, 0, Count - 1);
        ScrollTo(PlaceOf(Centred), glide && placed);
    }

    /// <summary>Goes to a child as if the player had chosen it.</summary>
    public void Pick(int index)
    {
        GoTo(index);
        Picked?.Invoke(Centred);
    }

    public override void Wheel(float notches)
    {
        if (AcceptsInput)
            Pick(Centred - MathF.Sign(notches));
    }

    protected override void Released(float restingPlace)
    {
        if (Count > 0)
            Pick(Enumerable.Range(0, Count).MinBy(index => MathF.Abs(PlaceOf(index) - restingPlace)));
    }

    protected override void EachFrame()
    {
        base.EachFrame();
        // The window may have been resized, or the children changed, since it came to rest.
        if (!IsDragging && !IsGliding)
            GoTo(Centred, glide: false);
        placed = Count > 0;
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        placed = false;
    }

    float PlaceOf(int index) => Centring(Content.Node.Children[index].Get<Widget>()!);
}
