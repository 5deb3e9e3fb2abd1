namespace VellocLib;

/// <summary>
/// The front of the object pool. What is pulled is either a fresh copy or an inactive instance exactly as it came back;
/// the caller places, arms and activates it, and deactivating it returns it.
/// </summary>
public static class PoolUtil
{
    /// <param name="parentName">The grouping object under which a new pool makes its copies; empty for none.</param>
    public static T Pull<T>(T template, string parentName = "") where T : Behaviour => PoolManager.Pull(template, parentName);

    public static T Pull<T>(T template, Node? parent) where T : Behaviour => PoolManager.Pull(template, parent);

    public static T AddComponent<T>(Behaviour beside) where T : Behaviour, new() => beside.Node.Add<T>();
}
