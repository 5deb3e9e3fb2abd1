namespace Gloamreach.Engine;

/// <summary>Hears when a node's place in the world changes, by its own move or an ancestor's.</summary>
public interface IPoseWatcher
{
    /// <summary>Called once, then not again until the node's world pose has been read. Do not read it in here.</summary>
    void PoseChanged();
}

/// <summary>Hears when a node, or an ancestor, is put somewhere without travelling there.</summary>
public interface ITeleportWatcher
{
    void Teleported();
}
