namespace Gloamreach.Game.Run.Wildcards;

/// <summary>Blurs the arena behind an offer, over a second, and clears it again after the pick.</summary>
public sealed class BlurControler : Behaviour
{
    public Blur blurPanel = null!;

    float target;

    protected override void WhenCreated() => Listen(Hub.Gameplay.OnWildcardSelected, DisableBlur);

    protected override void WhenEnabled() => EnableBlur();

    protected override void EachFrame()
    {
        blurPanel.Alpha = Maths.MoveTowards(blurPanel.Alpha, target, Clock.Delta);
        blurPanel.Shown = blurPanel.Alpha > 0;
    }

    void EnableBlur() => (blurPanel.Alpha, target) = (0, 1);

    void DisableBlur(WildCardData picked) => target = 0;
}
