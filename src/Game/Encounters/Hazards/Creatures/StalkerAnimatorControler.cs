namespace Gloamreach.Game.Encounters.Hazards.Creatures;

/// <summary>Drives the stalker's animator.</summary>
public sealed class StalkerAnimatorControler : Behaviour
{
    public Animator animator = null!;
    public float speedMulti = 1;

    public void AnimateRun() => SetTrigger("toRun");

    public void AnimateAttack() => SetTrigger("toAttack1");

    /// <param name="stride">How far it goes in one physics step.</param>
    public void AnimateSpeed(float stride) => animator.SetFloat("RunSpeed", 2 * Maths.Clamp01(speedMulti * stride));

    public void SetTrigger(string name)
    {
        animator.ResetTriggers();
        animator.SetTrigger(name);
    }
}
