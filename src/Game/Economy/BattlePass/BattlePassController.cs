namespace Gloamreach.Game.Economy.BattlePass;

/// <summary>The days of one pass, which slide in and out together.</summary>
public sealed class BattlePassController : Behaviour
{
    public BattlePassSlot slotTemplate = null!;
    public Widget gridHolder = null!;
    public float animationDuration = 0.5f;

    readonly RowList<BattlePassSlot> slots = new(stagger: 0.02f);

    public bool IsSliding => Tween.IsTweening(Node);

    /// <summary>Orders the passes' days as the page does, for the sign-in's fade to rehearse.</summary>
    [Warm(Occasions.Menu)]
    public static void Rehearse() => BattlePassManager.OrderedPasses.ForEach(pass => Days(pass));

    public void PopulateGrid(StBattlePass pass) =>
        slots.Show(Days(pass), slotTemplate, gridHolder, (slot, day) => slot.SetSlot(day));

    static List<StBattlePassClaim> Days(StBattlePass pass) => [.. pass.Claims.OrderBy(day => day.Blueprint?.Index)];

    public void ShowThisPass(Vector3 start)
    {
        Node.LocalPosition = start;
        if (start != Vector3.Zero)
            Tween.MoveLocal(Node, Vector3.Zero, animationDuration);
    }

    /// <summary>With nowhere to go, it goes at once.</summary>
    public void DestroyThisPass(Vector3 end)
    {
        Node.Active = end != Vector3.Zero;
        Tween.Cancel(Node);
        Tween.MoveLocal(Node, end, animationDuration).Then(() => Node.Destroy());
    }
}
