using Gloamreach.Game.Presentation.Hud;

namespace Gloamreach.Game.Encounters.Bosses.Castle;

/// <summary>
/// The throne fight. While a figure sits on the throne the real boss waits far away, and bleeds for every blow to his crystals.
/// When the last one breaks he heals, the figure stands, and he takes its place in the arena.
/// </summary>
public sealed class AI_GravikNocthar : GravikBoss
{
    static readonly Vector3 Parking = new(1000, 0, 0);

    public Node CrystalsPrefab = null!;

    int livingCrystals;
    bool gravikHasRisen;

    protected override bool CanDie => gravikHasRisen;

    public override void Setup()
    {
        base.Setup();
        SetParked(true);
        Node.Teleport(Parking);
    }

    public override void EnableAI()
    {
        base.EnableAI();
        AIEnabled = false;
    }

    public void HealGravik() => Heal(100, showVFX: false);

    protected override void WhenCreated()
    {
        base.WhenCreated();
        Listen(Hub.Gameplay.OnThroneBreak, ThroneBroken);
        SetupCrystals();
    }

    void OnCrystalDeath()
    {
        if (--livingCrystals > 0)
        {
            Hub.Gameplay.OnCrystalBreak.Invoke();
            return;
        }

        HealGravik();
        gravikHasRisen = true;
        Hub.Gameplay.OnAllCrystalDead.Invoke();
    }

    void ThroneBroken()
    {
        if (AIEnabled || CurrentLife == 0)
            return;

        Hub.Gameplay.OnRepositionRequested.Invoke(this);
        SetParked(false);
        AIEnabled = true;
    }

    // While he waits, the solver must not pull him inside the walls, and nothing must point the champion at him.
    void SetParked(bool parked)
    {
        RigBody?.IsKinematic = parked;
        (Node.Layer, IsNotTargetable) = (parked ? Layers.Untargetable : Layers.Enemy, parked);
        Node.Get<DangerOffScreen>()?.Enabled = !parked;
    }

    void SetupCrystals()
    {
        var crystals = CrystalsPrefab.Copy(Vector3.Zero, Quaternion.Identity).GetAllInChildren<GravikCrystal>();
        livingCrystals = crystals.Count;
        foreach (var crystal in crystals)
            crystal.SetupCrystalDependencies(this, MaxLife, OnCrystalDeath);
    }
}
