/*
 * Assembles the Loot node, which holds the pickup templates, their spawners and the reward
 * counters. Build makes the buff potions first, because LootSpawner needs the same BuufSpawner
 * that is placed on the node. Templates come in two layers: Piece makes the moving core on a node
 * of its own, and Prize adds a light column, a drop sound, a pickup burst and an animator.
 * Experience stops at Piece, while the other pickups go through Prize.
 */
using Gloamreach.Assets.Content;
using Gloamreach.Game.Presentation.Audio;
using Gloamreach.Game.Run.Loot;

namespace Gloamreach.Assets.Loot;

/// <summary>The arena's loot, and what counts it.</summary>
public static class LootTemplates
{
    /// <summary>
    /// Pairs of time and height: up to 0.9, down at 0.75, then a small second bounce of 0.18 before
    /// it rests at 0.
    /// </summary>
    static readonly Curve Hop = Curve.Smooth((0, 0), (0.35f, 0.9f), (0.75f, 0), (0.87f, 0.18f), (1, 0));
    /// <summary>
    /// Ends at 0.6 rather than 0, so the piece finishes above the height it started from.
    /// </summary>
    static readonly Curve Arc = Curve.Smooth((0, 0), (0.4f, 1.2f), (1, 0.6f));
    static readonly Curve Quickening = Curve.Smooth((0, 0), (0.4f, 0.15f), (0.75f, 0.55f), (1, 1));

    /// <summary>
    /// Doubles as the filter for potions: a buff whose statistic has no entry here gets no
    /// template.
    /// </summary>
    static readonly Dictionary<PlayerStatistic, string> BuffMessages = new()
    {
        [PlayerStatistic.AbilityCritical] = "Critical Magic",
        [PlayerStatistic.BaseCriticalChance] = "Keen Eye",
        [PlayerStatistic.BaseMoveSpeed] = "Swiftness",
        [PlayerStatistic.BaseSkillCooldown] = "Quick Skills",
        [PlayerStatistic.BaseElementalAttackRating] = "Magic Up",
        [PlayerStatistic.BaseAttackRating] = "Attack Up",
        [PlayerStatistic.BaseCriticalDamage] = "Savage Strikes",
        [PlayerStatistic.BaseDodgeChance] = "Evasion",
    };

    /// <summary>
    /// The order matters: Build takes the tints of the first four icons as reward colours, so the
    /// currencies must stay in front. The names must match itemName exactly.
    /// </summary>
    static readonly string[] RewardItems =
    [
        "CurrencyRuby", "CurrencyChampion", "CurrencyEquipment", "CurrencyTalent",
        "Common Loot Chest", "Rare Loot Chest", "Epic Loot Chest", "Legendary Loot Chest",
    ];

    public static Node Build()
    {
        // Buff gives null for a statistic without a message, and OfType drops those nulls.
        var buffs = new BuufSpawner { allBuffs = [.. ContentLibrary.GetAll<TimedBuffAsset>().Select(Buff).OfType<LootMotion>()] };
        var items = ContentLibrary.GetAll<ItemBase>();
        // Keeps the order of RewardItems. First throws if no item bears the name, so a renamed
        // item stops the build here.
        Sprite[] icons = [.. RewardItems.Select(name => items.First(item => item.itemName == name).itemIcon!)];
        return new Node("Loot").With(
            buffs,
            new LootSpawner
            {
                buffSpawner = buffs,
                Health_Orb_Chance = 0.6f,
                Magnet_Chance = 0.6f,
                baseTestDistance = 2,
                xpLootEffect = Experience(),
                healthOrbEffect = Heart(),
                magnetEffect = Prize(PickupType.Magnet, LootLooks.Magnet, LootLooks.ShardBlue, Sfx.Loot.Magnet),
                bonusCardEffect = Prize(PickupType.FreeCard, LootLooks.Card, Palette.Gold, Sfx.Loot.Treasure, column: 5),
                rubyGemEffect = Prize(PickupType.RubyGem, LootLooks.Ruby, LootLooks.RubyRed, Sfx.Loot.Gem, column: 1.4f),
                heroShardEffect = Prize(PickupType.HeroShard, LootLooks.ChampionShard, LootLooks.ShardAmber, Sfx.Loot.Shard),
                equipShardEffect = Prize(PickupType.EquipShard, LootLooks.EquipmentShard, LootLooks.ShardBlue, Sfx.Loot.Shard),
                talentShardEffect = Prize(PickupType.TalPoint, LootLooks.TalentShard, Palette.Heal, Sfx.Loot.Shard),
            },
            new LocalRewardsManager
            {
                rewardIcons = icons, rewardColors = [.. icons.Take(4).Select(icon => icon.Tint), Palette.Gold],
            },
            new GameplayResultsTracker(),
            new TimedBuffVFXController { buffVFX = Fx.Blessing(Palette.Arcane, 1.2f).Holding(Fx.Aura(Palette.Arcane, 1.2f)) });
    }

    /// <summary>Hundreds lie about at once, so it is no more than a gem.</summary>
    public static LootMotion Experience()
    {
        // Uses Piece and not Prize, which spares it the column, burst, animator and drop sound.
        var orb = Piece(PickupType.XP, LootLooks.Experience, Palette.Hero, Sfx.Loot.Experience);
        orb.useExoticRotation = false;
        orb.exoticSwayAmount = 1.2f;
        return orb;
    }

    public static LootMotion? Buff(TimedBuffAsset asset)
    {
        // Looks up the statistic that the buff's effector changes; the asset must have an effector
        // and, further on, an icon, whose tint colours both the brew and its light.
        if (!BuffMessages.TryGetValue(asset.effector!.statType, out var message))
            return null;

        var potion = Prize(PickupType.TimedBuffItem, LootLooks.Potion(asset.icon!.Tint), asset.icon.Tint, Sfx.Loot.Buff);
        potion.timedBuff = new TimedBuffEffect { asset = asset, message = message };
        return potion;
    }

    static LootMotion Heart()
    {
        var heart = Prize(PickupType.HP, LootLooks.Heart, Palette.Heal, Sfx.Loot.Health);
        heart.Node.Add(new LootHealthPickUp());
        return heart;
    }

    static LootMotion Prize(PickupType type, Look look, Color color, SoundClip sound, float column = 2.6f)
    {
        var loot = Piece(type, look, color, sound);
        // Piece has to run first, because it puts the loot on the node that this animator joins.
        // The state machine starts with the still clip and plays the other on the PickedUp
        // trigger.
        loot.onPickAnimator =
            loot.Node.Add(new Animator(new StateMachine().State("Lying", Clip.Still).Triggered("PickedUp", Clip.Once(1))));
        // The assignments inside the call keep the column and burst on the loot while making them
        // children of its node. The burst starts switched off; the column does not.
        loot.Node.With(new SoundOnEnable { clips = [Sfx.Loot.Drop] }).Holding(
            loot.shineColumn = Fx.Column(color.WithAlpha(0.55f), 0.9f, column)
                .Holding(Fx.Sigil(Pattern.Glow, Palette.Gold.WithAlpha(0.35f), 0.7f, additive: 1)),
            loot.onPickVFX = Fx.Impact(color, 1.5f).SwitchedOff());
        return loot;
    }

    static LootMotion Piece(PickupType type, Look look, Color color, SoundClip sound)
    {
        var loot = new LootMotion
        {
            pickupType = type, onPickSFX = sound, gatherTime = 0.3f, dropCurve = Hop, heightCurve = Arc, speedCurve = Quickening,
            onPickHolder = look.Create(),
            shineTrail = Fx.Trail(color.WithAlpha(0.5f), 0.18f).At(0, 0.4f, 0),
        };
        // The node needs no variable, since With attaches the loot to it and callers reach it
        // through loot.Node. A magnet's is named "Magnet Loot".
        new Node($"{type} Loot").With(loot).Holding(loot.onPickHolder, loot.shineTrail);
        return loot;
    }
}
