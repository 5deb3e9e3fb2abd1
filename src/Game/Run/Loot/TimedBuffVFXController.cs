/*
 * Keeps one hidden copy of the effect, hangs it on the champion once that is set, and shows it for
 * the given duration at each pickup.
 */
using Gloamreach.Game.Player;

namespace Gloamreach.Game.Run.Loot;

/// <summary>Shows an effect on the champion for a moment after any timed buff arrives.</summary>
public sealed class TimedBuffVFXController : Behaviour
{
    public Node buffVFX = null!;
    public float duration = 2;

    Node vfx = null!;
    Routine? vfxRoutine;

    protected override void WhenCreated()
    {
        vfx = buffVFX.Copy(Node);
        vfx.Active = false;
        Listen(Hub.Gameplay.OnTimedBuffItemPicked, PlayVFX);
        Listen(Hub.Gameplay.OnPlayerSet, AssignVFX);
    }

    void AssignVFX(PlayerEntity champion) => vfx.SetParent(champion.Node, keepWorldPose: false);

    void PlayVFX(TimedBuffEffect buff)
    {
        // Without this the earlier timer would hide the effect too soon: with pickups at 0 and 1.5
        // seconds and a duration of 2, it now hides at 3.5.
        vfxRoutine?.Stop();
        vfx.Active = true;
        vfxRoutine = RunAfter(duration, () => vfx.Active = false);
    }
}
