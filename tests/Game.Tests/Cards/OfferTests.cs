/*
 * Plays through card offers, from the first of a run to an exhausted deck, and checks what is
 * offered and when the game stands still. Begin takes a run past its first offer with a champion
 * that can't die, and OnBonusCardPicked and OnXPAwarded then bring up more offers without any
 * fighting. An offer pauses the game until its card is taken, so several that fall due together
 * have to be worked off one by one. Two tests need no such play: one fits card texts into a slot,
 * and one compares the experience curves of game and server.
 */
using Gloamreach.Game.Presentation.Hud;
using Gloamreach.Game.Run.Wildcards;
using Gloamreach.Protocol;

namespace Gloamreach.Game.Tests.Cards;

public sealed class OfferTests
{
    static WildcardManager Begin(Playthrough game)
    {
        var champion = game.Embark();
        // The champion must outlive long stretches of play in which nobody steers it.
        champion.SetInvulnerable(champion, true);
        game.TakeCard();
        return game.Find<WildcardManager>();
    }

    [Fact]
    public void ARunHoldsNineCardsOfFiveLevelsAndThenOffersTheBonusDeck() => Play.InMenu(game =>
    {
        var pool = Begin(game).Pool!;
        // Begin has taken the first card, so 44 picks remain of the 45 that nine cards of five
        // levels make.
        for (var pick = 1; pick < 45; pick++)
        {
            Hub.Gameplay.OnBonusCardPicked.Invoke();
            game.WaitUntil(() => game.Offer is not null);
            var offered = game.Offer!.cardPicks;
            // As cards are finished the pool shrinks, and the last offers can't hold three
            // different ones.
            Assert.Equal(Math.Min(3, pool.Cards.Count), offered.Distinct().Count());
            // A card one level short of its top must be offered, and in the first place.
            if (pool.Cards.Any(card => card.currentLevel == 4))
                Assert.Equal(4, offered[0].currentLevel);
            // The place picked changes each time, so the result doesn't hang on always taking the
            // first card.
            game.TakeCard(pick % 3);
        }

        Assert.All(pool.Selections.Values, card => Assert.Equal(5, card.currentLevel));
        Assert.Equal([3, 3, 3], pool.Selections.Values.CountBy(card => card.GroupId).Select(group => group.Value));

        Hub.Gameplay.OnBonusCardPicked.Invoke();
        // With nothing left in the pool, the next free card has to come from the bonus deck.
        Assert.Equal(CardGroupID.Bonus, game.TakeCard().GroupId);
    });

    [Fact]
    public void LevelsAndFreeCardsAreOfferedOneAtATimeWithOneRerollEach() => Play.InMenu(game =>
    {
        var pool = Begin(game).Pool!;
        var fanfare = Scenes.Find<Wildcard3DController>(includeInactive: true)!.sfx_lvlUp;
        var fanfares = 0;
        Hub.Gameplay.Sound_PlayAudio += clip => fanfares += clip == fanfare ? 1 : 0;
        Hub.Gameplay.OnXPAwarded.Invoke(PlayerCampaignLevel.ExperienceToNextLevel(1));
        game.Run(0.1f);
        // Experience that just equals the need doesn't raise the level; it takes one more, which
        // the next award adds.
        Assert.Equal(1, UIXPBar.CurrentLevel);

        // This award passes levels 1 and 2 at once, and the free card makes a third offer wait
        // behind those two.
        Hub.Gameplay.OnXPAwarded.Invoke(PlayerCampaignLevel.ExperienceToNextLevel(2) + 1);
        Hub.Gameplay.OnBonusCardPicked.Invoke();
        var first = game.Offer!.cardPicks;
        game.Click("REROLL");
        // A reroll is recognised by a new collection of picks in place of the one kept, since the
        // cards themselves might repeat.
        game.WaitUntil(() => game.Offer!.cardPicks != first, seconds: 30);
        Assert.False(game.Offer!.rerollButton.Shown);

        for (var offer = 0; offer < 3; offer++)
        {
            // The game must stay paused from one waiting offer to the next.
            Assert.True(Hub.Gameplay.IsPaused);
            game.TakeCard();
        }

        // Level 3 is reached, and the four levels held are the first card and the three taken
        // here.
        Assert.Equal((3, 4), (UIXPBar.CurrentLevel, pool.Selections.Values.Sum(card => card.currentLevel)));
        Assert.Equal(4, fanfares);
        Assert.False(Hub.Gameplay.IsPaused);
    });

    /// <summary>The server holds a run's level on the boards to what its kills can buy by this curve.</summary>
    [Fact]
    public void TheServerCountsARunsLevelsByTheExperienceBarsCurve()
    {
        for (var level = 0; level < 300; level++)
            Assert.Equal(PlayerCampaignLevel.ExperienceToNextLevel(level), RunLevels.ExperienceToNextLevel(level, 50));
    }

    [Fact]
    public void EveryCardsTextFitsAtEveryLevel() => Play.InMenu(game =>
    {
        game.Embark();
        game.WaitUntil(() => game.Offer is not null);
        var slot = game.Offer!.cards[0];
        foreach (var card in SpacetimeCollection.GetAll<CardAsset>())
        {
            // A card has a first, a later and a last text; levels 1, 2 and the top one bring up
            // each.
            foreach (var level in (int[])[1, 2, card.MaxRepeats])
            {
                slot.SetupWildcard(new(card), 0, level);
                Assert.False(slot.title.IsCutShort || slot.description.IsCutShort, $"{card.Name} at level {level}");
            }
        }
    });

    [Fact]
    public void ThePauseKeyNeverLetsTheRunGoOnBehindAnOfferOrAMenu() => Play.InMenu(game =>
    {
        void AssertPausedJustWhileCovered()
        {
            game.Press(Key.Escape, 0.05f);
            // Three seconds let an opening or closing screen finish, so the check sees a settled
            // state. The pause must then match what covers the game, and offer and menu may not
            // both be there.
            game.Run(3);
            Assert.Equal(game.Offer is not null || game.Sees("Paused"), Hub.Gameplay.IsPaused);
            Assert.False(game.Offer is not null && game.Sees("Paused"));
        }

        game.Embark();
        game.Run(0.8f);
        AssertPausedJustWhileCovered();
        // The three delays press the key at different moments after a pick, while the offer is
        // going and once play has resumed.
        foreach (var secondsAfterPick in (float[])[0.3f, 1.5f, 2.2f])
        {
            game.WaitUntil(() => game.Offer is not null);
            AssertPausedJustWhileCovered();
            game.Press(Key.D1, 0.05f);
            game.Run(secondsAfterPick);
            AssertPausedJustWhileCovered();
            // An open menu has to be closed before the next free card is given, so that each round
            // starts from running play.
            if (game.Sees("Paused"))
                game.Click("RESUME");
            Hub.Gameplay.OnBonusCardPicked.Invoke();
        }
    });

    [Fact]
    public void AnEmptyDrawIsSkipped() => Play.InMenu(game =>
    {
        var manager = Begin(game);
        manager.extraDeck = null;
        // Empty decks and no extra deck leave nothing to draw.
        manager.SetupDeck(new(), new(), new());

        // One point more than two levels need brings two offers due. Both must be passed over,
        // leaving level 3 and a running game; an empty offer would hold the pause with no card to
        // end it.
        Hub.Gameplay.OnXPAwarded.Invoke(
            PlayerCampaignLevel.ExperienceToNextLevel(1) + PlayerCampaignLevel.ExperienceToNextLevel(2) + 1);
        game.Run(0.2f);

        Assert.Equal((3, false), (UIXPBar.CurrentLevel, Hub.Gameplay.IsPaused));
    });
}
