namespace Gloamreach.Game.Player.Abilities;

/// <summary>The part of an ability or of its projectile that is only seen, and that grows with the ability's level.</summary>
public sealed class LevelledLook : Behaviour
{
    public float growthPerLevel;

    /// <summary>Shown one more at each level.</summary>
    public Node[] ornaments = [];

    public static void Show(Node root, int level)
    {
        if (root.GetInChildren<LevelledLook>(includeInactive: true) is not { } look)
            return;

        look.Node.LocalScale = new Vector3(1 + look.growthPerLevel * (level - 1));
        for (var i = 0; i < look.ornaments.Length; i++)
            look.ornaments[i].Active = i < level;
    }
}
