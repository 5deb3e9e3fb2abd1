// Stand-ins for neighbours that are still being written. Each goes as soon as its owner's class exists.
global using Gloamreach.Game.Player.Pending;


namespace Gloamreach.Game.Player.Pending;

public sealed class InfiniteTileSpawner : Behaviour { public void SetPlayerEntity(PlayerEntity champion) { } public void SetTileSpawner(InfiniteArenaTileset tiles) { } }
