/*
 * Tells kinds of loot apart; LootSpawner.SpawnLootAt sets an experience value only for XP.
 */
namespace Gloamreach.Game.Run.Loot;

public enum PickupType { XP, HP, Magnet, HeroShard, RubyGem, FreeCard, TimedBuffItem, EquipShard, TalPoint }
