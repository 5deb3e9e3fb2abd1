namespace Gloamreach.Game.Economy.BattlePass;

/// <summary>The days of one pass, which slide in and out together, and the watch on its tier.</summary>
public sealed class BattlePassController : Behaviour
{
    /// <summary>A pass has finished sliding out.</summary>
    public static Signal OnMoveFinished = new();

    /// <summary>A shown pass was withdrawn by the server.</summary>
    public static Signal<BattlePassController> OnPassDeleted = new();

    /// <summary>A shown pass's tier changed: the old tier, the new one, and the pass's strip.</summary>
    public static Signal<int, int, BattlePassController> OnTierChanged = new();

    public BattlePassSlot slotTemplate = null!;
    public Widget gridHolder = null!;
    public float animationDuration = 0.5f;

    readonly RowList<BattlePassSlot> slots = new(stagger: 0.02f);
    Routine? move;

    public ulong id { get; private set; }

    public Vector3 activePos { get; private set; }

    public int currentTier { get; private set; }

    public StBattlePass? BattlePass => SpacetimeMirror.BattlePasses?.Find(id);

    /// <summary>Orders the passes' days as the page does, for the sign-in's fade to rehearse.</summary>
    [Warm(Occasions.Menu)]
    public static void Rehearse() => BattlePassManager.OrderedPasses.ForEach(pass => Days(pass));

    public void SetBattlePass(StBattlePass pass, Vector3 active)
    {
        BattlePass?.LeaveUpdateListener(BattlePassListener);
        id = pass.ServerId;
        pass.JoinUpdateListener(BattlePassListener);
        activePos = active;
        PopulateGrid(pass);
    }

    public void PopulateGrid(StBattlePass pass) =>
        slots.Show(Days(pass), slotTemplate, gridHolder, (slot, day) => slot.SetSlot(day));

    static List<StBattlePassClaim> Days(StBattlePass pass) => [.. pass.Claims.OrderBy(day => day.Blueprint?.Index)];

    public void BattlePassListener(StBattlePass pass)
    {
        // The server hides a pass that it has withdrawn.
        if (!pass.Data.IsVisible)
        {
            OnPassDeleted.Invoke(this);
            Node.Destroy();
            return;
        }

        if (pass.Data.CurrentTier == currentTier)
            return;

        var old = currentTier;
        currentTier = pass.Data.CurrentTier;
        OnTierChanged.Invoke(old, currentTier, this);
    }

    public void ShowThisPass(Vector3 start) => move = StartRoutine(Slide(start, activePos, then: null), move);

    public void DestroyThisPass(Vector3 end) => move = StartRoutine(Slide(Node.LocalPosition, end, then: Finish), move);

    void Finish()
    {
        OnMoveFinished.Invoke();
        Node.Destroy();
    }

    IEnumerator<Wait> Slide(Vector3 from, Vector3 to, Action? then)
    {
        for (var t = 0f; t < 1; t += Clock.Delta / animationDuration)
        {
            Node.LocalPosition = Vector3.Lerp(from, to, t);
            yield return Wait.Frame;
        }

        Node.LocalPosition = to;
        if (then is null)
            yield break;

        yield return Wait.Frame;
        then();
    }

    protected override void WhenDestroyed() => BattlePass?.LeaveUpdateListener(BattlePassListener);
}
