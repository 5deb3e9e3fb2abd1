/*
 * Stands between a HoldClickableButton and a skill's callbacks. SetSkillButton stores the skill
 * and subscribes to the button, PutOnCooldown turns an accepted press into a callback and a
 * cooldown, and EachFrame runs that down until OnCooldownOver opens the button again. A skill with
 * a secondary sprite has two stages: the first press arms the second and starts a short wait, and
 * the second press starts the full cooldown.
 */
using Gloamreach.Game.Player;
using Gloamreach.Game.Player.Skills;

namespace Gloamreach.Game.Presentation.Controls;

/// <summary>One skill's button: fires it, passes its aim on, and shows its cooldown and its second stage.</summary>
public sealed class UISkillButton : Behaviour
{
    const float ReadyFlashSeconds = 0.5f;

    public Animator SpellAnim = null!;
    public HoldClickableButton holdable = null!;
    public Image skill = null!, shadow = null!, skillBW = null!, secondary = null!, maskCD = null!;

    /// <summary>The two that fill as the cooldown runs, besides the icon.</summary>
    public Image cooldownTimer = null!, gaugeFill = null!;

    public Image TargetingField_1 = null!, TargetingField_2 = null!, TargetingPointer = null!;
    public Widget cooldownEffect = null!, ReleaseFx = null!;
    public Label timerText = null!;

    /// <summary>The pause between the two stages of a skill that has them.</summary>
    public float secondaryCD = 1;

    SkillAsset data = null!;
    PlayerEntity entity = null!;
    PlayerAbilityActor? actorReference;
    Action? callback, secondaryCallback;
    float fullCD, readyFlashLeft;
    int secondsShown;
    bool isInteractable = true, playerMoved, isPaused;

    /// <summary>The cooldown that remains; 0 when it is ready.</summary>
    public float timeToCD { get; private set; }

    /// <summary>
    /// The callback is null until SetSkillButton has run, so the button is not ready before then.
    /// </summary>
    public bool IsReady => isInteractable && timeToCD <= 0 && callback is not null;

    /// <summary>
    /// Holds back a cooldown that is tied to movement until the champion moves. The wait between
    /// two stages is exempt.
    /// </summary>
    bool WaitsForMotion => data.hookCooldownToMotion && !IsArmed && !playerMoved;

    /// <summary>The next press plays the second stage.</summary>
    bool IsArmed { get => secondary.Shown; set => secondary.Shown = value; }

    /// <summary>
    /// Talent points take off hundredths of a second before the two percentages apply. For 10
    /// seconds, card 2, talent 50 and innate 10, it is 0.9 * 9.5 * 0.9 = 7.695.
    /// </summary>
    public static float FinalCooldown(float seconds, int card, int talent, int innate) =>
        (1 - 0.05f * card) * (seconds - 0.01f * talent) * (1 - 0.01f * innate);

    public float GetSkillFinalCD() => FinalCooldown(data.CoolDown,
        entity.SkillCDReduction_Card.Value, entity.SkillCDRecuction_Talent.Value, entity.SkillCDReduction_Base.Value);

    public void SetSkillButton(SkillAsset data, Action callback, Action? secondaryCallback, PlayerEntity entity,
        PlayerAbilityActor? actor)
    {
        (this.data, this.callback, this.secondaryCallback, this.entity, actorReference) =
            (data, callback, secondaryCallback, entity, actor);
        (skill.Sprite, skillBW.Sprite) = (data.SkillIcon, data.SkillIcon);
        (shadow.Sprite, secondary.Sprite) = (data.SkillShadow ?? data.SkillIcon, data.SkillSecondary);
        TargetingField_1.Color = TargetingField_2.Color = TargetingPointer.Color = gaugeFill.Color = data.SkillColor;
        IsArmed = false;
        timeToCD = 0;
        cooldownEffect.Shown = maskCD.Shown = false;

        // Call this once per button: the subscriptions add up, and a second set would handle each
        // press twice.
        holdable.OnClicked += PutOnCooldown;
        holdable.OnHoldClicked += PutOnCooldown;
        holdable.OnStartHold += StartTargeting;
        holdable.OnBeingHeld += UpdateTargetingSystem;
        holdable.OnForceCancel += ForceEndTargeting;
        if (data.hookCooldownToMotion)
            Listen(Hub.Gameplay.OnPlayerPerformedMovement, MotionActivated);
        Listen(Hub.Gameplay.OnGamePaused, PauseSkill);
        Listen(Hub.Gameplay.OnInfinityBossSpawn, ForceReleaseCooldown);
    }

    public void SetInteractable(bool state) => isInteractable = state;

    public void PauseSkill(bool state) => isPaused = state;

    public void MotionActivated() => playerMoved = true;

    protected override void WhenCreated() => Listen(Hub.Gameplay.OnInteractableUI, SetInteractable);

    protected override void EachFrame()
    {
        // Comes before the early return, because the flash plays when no cooldown is left.
        if (readyFlashLeft > 0 && (readyFlashLeft -= Clock.Delta) <= 0)
            cooldownEffect.Shown = false;
        if (timeToCD <= 0 || isPaused || WaitsForMotion)
            return;

        // Used up by each frame that counts, so a cooldown tied to movement needs a fresh signal
        // for the next one.
        playerMoved = false;
        timeToCD = MathF.Max(timeToCD - Clock.Delta, 0);
        ShowProgress();
        if (timeToCD == 0)
            OnCooldownOver();
    }

    void PutOnCooldown()
    {
        // A release that is refused must still end the actor's targeting.
        if (!IsReady)
        {
            ForceEndTargeting();
            return;
        }

        PlayerAbilityActor.OnSkillTargetCleanupRequest.Invoke();
        ReleaseFx.Shown = true;
        SpellAnim.SetTrigger("Hit");
        skillBW.Shown = gaugeFill.Shown = maskCD.Shown = true;
        // Read before IsArmed flips on the next line, or the press would run the other stage. The
        // cooldown after it depends on the new value.
        var stage = IsArmed ? secondaryCallback : callback;
        IsArmed = !IsArmed && data.SkillSecondary is not null;
        BeginCooldown(IsArmed ? secondaryCD : GetSkillFinalCD());
        stage?.Invoke();
    }

    /// <summary>
    /// Gives up a pending second stage: the full cooldown replaces whatever remains of the short
    /// wait.
    /// </summary>
    void ForceReleaseCooldown()
    {
        if (!IsArmed)
            return;

        IsArmed = false;
        BeginCooldown(GetSkillFinalCD());
        holdable.IsOpen = false;
        actorReference?.ForceReleaseCooldown();
    }

    void BeginCooldown(float seconds)
    {
        // Lasts at least one step. A cooldown of 0 would make ShowProgress divide by zero, and
        // EachFrame would return before OnCooldownOver could open the button again.
        timeToCD = fullCD = MathF.Max(seconds, Clock.StepSeconds);
        holdable.IsOpen = false;
        ShowProgress();
    }

    void OnCooldownOver()
    {
        holdable.IsOpen = true;
        gaugeFill.Shown = false;
        (cooldownEffect.Shown, readyFlashLeft) = (true, ReadyFlashSeconds);
        maskCD.Shown = ReleaseFx.Shown = skillBW.Shown = false;
        SpellAnim.SetTrigger("CDOVer");
    }

    void ShowProgress()
    {
        skill.Fill = gaugeFill.Fill = cooldownTimer.Fill = 1 - timeToCD / fullCD;
        // Shows the rounded seconds plus one: 2.4 left gives 3, and 2.5 gives 4. Zero is formatted
        // as empty text, which hides the number for a second stage or a cooldown tied to movement.
        var seconds = timeToCD == 0 || IsArmed || data.hookCooldownToMotion ? 0 : (int)(timeToCD + 1.5f);
        if (seconds != secondsShown)
            (secondsShown, timerText.Text) = (seconds, $"{seconds:##}");
    }

    void StartTargeting()
    {
        // Runs in each frame of a held aim, so the trigger and the actor's StartTargeting are
        // repeated.
        if (!IsReady)
            return;

        SpellAnim.SetTrigger("PressDown");
        if (!IsArmed)
            actorReference?.StartTargeting();
    }

    void UpdateTargetingSystem(Vector3 offset)
    {
        // Only the first stage is aimed; an armed second stage ignores the drag.
        if (IsReady && !IsArmed)
            actorReference?.UpdateTargeting(offset);
    }

    void ForceEndTargeting() => actorReference?.ForceEndTargeting(true);
}
