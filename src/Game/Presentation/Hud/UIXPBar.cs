/*
 * Banks experience in uncountedXP and moves it into the current level in Count, which runs on each
 * award and each frame. Passing the requirement raises the level and owes an offer, which goes out
 * through the hub once the interface is available and the last offer has closed. Until then
 * further experience waits uncounted. Bonus offers take their turn when no level's offer is owed.
 */
using Gloamreach.Game.Run.Wildcards;

namespace Gloamreach.Game.Presentation.Hud;

/// <summary>The experience bar. It owns the run's level, and counts no further until each level's offer has closed.</summary>
public sealed class UIXPBar : Behaviour
{
    public Image xpBar = null!, xpFollow = null!;
    public Label levelText = null!;
    public Label? xpUINumber;
    public float timeToFill = 0.5f;

    int currentXP, uncountedXP, bonusOffersOwed;
    bool availableUI = true, previousLevelUpComplete = true, offerOwed, survBossDead;
    float followFrom, followTime;

    public static int CurrentLevel
    {
        get => SpacetimeMirror.RunLevel;
        private set => SpacetimeMirror.RunLevel = value;
    }

    static int Requirement => PlayerCampaignLevel.ExperienceToNextLevel(CurrentLevel);

    public void AwardXP(int amount)
    {
        if (survBossDead)
            return;

        uncountedXP += amount;
        Count();
    }

    protected override void WhenCreated()
    {
        if (Scenes.FindAll<UIXPBar>().Exists(other => other != this))
            Log.Info("Xp Bar Duplicate Instance");

        CurrentLevel = 1;
        Redraw();
        var hub = Hub.Gameplay;
        Listen(hub.OnXPAwarded, AwardXP);
        Listen(hub.OnLevelUpUIClosed, ContinueXPCounter);
        Listen(hub.OnInteractableUI, SetUIAvailable);
        Listen(hub.OnBonusCardPicked, AwardBonusWildCard);
        Listen(hub.OnSurvivorBossDeath, StopXPGain);
    }

    protected override void EachFrame()
    {
        Count();
        followTime += Clock.Delta;
        // The follower closes in on the bar over timeToFill, from where Redraw last set its start.
        xpFollow.Fill = Maths.Lerp(followFrom, xpBar.Fill, Maths.Clamp01(followTime / timeToFill));
    }

    // One offer at a time: a second would replace the cards of the first before the player had chosen.
    void Count()
    {
        if (previousLevelUpComplete && !offerOwed && uncountedXP > 0)
            CountUpToNextLevel();
        if (!previousLevelUpComplete || !availableUI || (!offerOwed && bonusOffersOwed == 0))
            return;

        var isBonus = !offerOwed;
        // The flags change before the hub is told, so a listener that closes the offer at once is
        // not overruled, and one that awards experience cannot start a second offer.
        bonusOffersOwed -= isBonus ? 1 : 0;
        (offerOwed, previousLevelUpComplete) = (false, false);
        Hub.Gameplay.OnUIPlayerLevelUp.Invoke(CurrentLevel, isBonus);
        if (!isBonus)
            Hub.Gameplay.OnPlayerLevelUp.Invoke(CurrentLevel);
    }

    void CountUpToNextLevel()
    {
        var total = currentXP + uncountedXP;
        // With 100 required, 80 counted and 50 waiting, the total of 130 leaves 0 counted and 30
        // waiting for the next level. Exactly 100 only fills the bar; the level needs one more.
        // The requirement depends on the level, so the remainder is taken before the level rises.
        offerOwed = total > Requirement;
        (currentXP, uncountedXP) = offerOwed ? (0, total - Requirement) : (total, 0);
        if (offerOwed)
            CurrentLevel++;
        Redraw();
    }

    void ContinueXPCounter() => previousLevelUpComplete = true;

    void SetUIAvailable(bool available) => availableUI = available;

    void AwardBonusWildCard() => bonusOffersOwed++;

    /// <summary>
    /// Drops experience and offers still waiting, and from then on AwardXP ignores what it is
    /// given.
    /// </summary>
    void StopXPGain() => (survBossDead, uncountedXP, offerOwed, bonusOffersOwed) = (true, 0, false, 0);

    /// <summary>
    /// The follower starts at the bar's old fill, so that is read before the new one is written;
    /// with nothing counted, as after a level, it starts from empty.
    /// </summary>
    void Redraw()
    {
        (followFrom, followTime) = (currentXP == 0 ? 0 : xpBar.Fill, 0);
        xpBar.Fill = (float)currentXP / Requirement;
        levelText.ShowCount(CurrentLevel);
        xpUINumber?.Text = $"{currentXP}/{Requirement}";
    }
}
