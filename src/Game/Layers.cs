namespace Gloamreach.Game;

/// <summary>The physics layers of the arena, and which of them meet.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Floor = 3;
    public const int Player = 6;
    public const int Enemy = 7;
    public const int LevelGeo = 8;
    public const int Impassable = 9;

    /// <summary>The champion during a ghost walk: stopped by walls, not by enemies.</summary>
    public const int PlayerEthereal = 10;

    public const int PlayerAttack = 11;
    public const int EnemyAttack = 12;
    public const int Breakable = 13;
    public const int Pickup = 14;

    /// <summary>Enemies that the champion does not aim at.</summary>
    public const int Untargetable = 15;

    /// <summary>Confines the champion and nothing else.</summary>
    public const int Barrier = 16;

    /// <summary>Something that enemies gather round instead of standing in.</summary>
    public const int Decoy = 17;

    public static CollisionMatrix Matrix() => new CollisionMatrix()
        .Allow(Player, Default, LevelGeo, Impassable, Enemy, Untargetable, EnemyAttack, Breakable, Pickup)
        .Allow(PlayerEthereal, LevelGeo, Impassable, Pickup)
        .Allow(Enemy, Default, LevelGeo, Impassable, Enemy, Untargetable, PlayerAttack)
        .Allow(Untargetable, Default, LevelGeo, Impassable, Untargetable, PlayerAttack)
        .Allow(Barrier, Player, PlayerEthereal)
        .Allow(Decoy, Enemy, Untargetable);
}

/// <summary>The sets of layers that attacks and queries look for.</summary>
public static class Masks
{
    public static readonly LayerMask Player = LayerMask.Of(Layers.Player);

    /// <summary>The champion, ghost-walking or not.</summary>
    public static readonly LayerMask AnyPlayer = LayerMask.Of(Layers.Player, Layers.PlayerEthereal);

    public static readonly LayerMask Enemies = LayerMask.Of(Layers.Enemy, Layers.Untargetable);
    public static readonly LayerMask Walls = LayerMask.Of(Layers.LevelGeo, Layers.Impassable);
    public static readonly LayerMask Floor = LayerMask.Of(Layers.Floor);
}

/// <summary>The tags by which overlays find their place in the arena's interface.</summary>
public static class Tags
{
    public const string InGameUI = "In Game UI";
    public const string GameUIUnder = "Game UI Under";
    public const string BossHealthAnchor = "Boss Health Anchor";
}
