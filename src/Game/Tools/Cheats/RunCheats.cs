using Gloamreach.Game.Player;
using Gloamreach.Game.Presentation.Hud;
using Gloamreach.Game.Run;
using Gloamreach.Game.Run.Loot;
using Gloamreach.Game.Run.Wildcards;

namespace Gloamreach.Game.Tools.Cheats;

/// <summary>The arena's cheats. Each brings about at once what a run would take a while to, by the run's own signals.</summary>
public static class RunCheats
{
    /// <summary>New cards, without the ad.</summary>
    public static void Reroll() => Scenes.Find<WildcardManager>()?.RerollWildcards();

    /// <summary>Enough experience for the next level.</summary>
    public static void Experience() =>
        Hub.Gameplay.OnXPAwarded.Invoke(PlayerCampaignLevel.ExperienceToNextLevel(UIXPBar.CurrentLevel) + 1);

    public static void Magnet() => LootSpawner.FakeMagnet();

    /// <summary>A free card, as a bonus pickup gives.</summary>
    public static void Card() => Hub.Gameplay.OnBonusCardPicked.Invoke();

    /// <summary>The champion falls, and the run offers its revive as after any fall.</summary>
    public static void Lose() => PlayerEntity.PlayerEntityExternalRef?.Death();

    /// <summary>As though the chapter's boss had fallen. An endless run has no end to win, so there it clears the field.</summary>
    public static void Win()
    {
        if (GameStateController.CurrentMode == GameMode.Survivor)
            Hub.Gameplay.OnSurvivorBossDeath.Invoke();
        Hub.Gameplay.OnKillEverything.Invoke();
    }
}
