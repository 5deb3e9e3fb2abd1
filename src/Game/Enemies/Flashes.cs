namespace Gloamreach.Game.Enemies;

/// <summary>One-off flashes and bursts, which are pooled and put away again after a moment.</summary>
public static class Flashes
{
    public static Node? Show(Node? template, Vector3 position, Quaternion? rotation = null, float seconds = 1)
    {
        if (template is null)
            return null;

        var shown = PoolManagerOld.SpawnObject(template, position, rotation ?? Quaternion.Identity);
        shown.Active = true;
        PoolManagerOld.ReturnToPoolWithTimer(shown, seconds);
        return shown;
    }

    public static Node? Show(Node? template, Node at) => Show(template, at.Position, at.Rotation);
}
