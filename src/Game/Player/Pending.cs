// Stand-ins for neighbours that are still being written. Each goes as soon as its owner's class exists.
global using Gloamreach.Game.Player.Pending;

using Gloamreach.Game.Enemies;
using Gloamreach.Game.Run.Wildcards;

namespace Gloamreach.Game.Player.Pending;

public sealed class PlayerCampaignLevel { public void ResetLevel(PlayerEntity champion) { } }
public sealed class PlayerSpecialAbilityManager : Behaviour { public void SetPlayerEntity(PlayerEntity champion) { } }
public static class LocalRewardsManager { public static void SetBundle(ulong entityId) { } }
public sealed class WildcardManager : Behaviour { public void SetupDeck(WildcardDeckAsset a, WildcardDeckAsset b, WildcardDeckAsset c) { } }
public sealed class ChainLightning : Behaviour { public void SetupLightning(List<EnemyEntity> targets, int damage, bool isCrit, ulong serverId) { } }
public sealed class InfiniteTileSpawner : Behaviour { public void SetPlayerEntity(PlayerEntity champion) { } public void SetTileSpawner(InfiniteArenaTileset tiles) { } }
public static class InGameFadeToBlack { public static Signal StartFade = new(); }
