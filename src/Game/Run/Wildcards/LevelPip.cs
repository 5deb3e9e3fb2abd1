namespace Gloamreach.Game.Run.Wildcards;

/// <summary>One diamond of a card's row of levels.</summary>
public sealed class LevelPip : Behaviour
{
    public Node lit = null!, glow = null!;

    public void Show(bool exists, bool owned, bool offered) => (Node.Active, lit.Active, glow.Active) = (exists, owned, offered);
}
