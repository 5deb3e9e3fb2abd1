using VellocLib;

namespace Gloamreach.Game.App;

/// <summary>Shows one-off flashes and bursts, which are pooled and put away again after a moment.</summary>
public static class Flashes
{
    /// <summary>More of one flash within the second that each lasts than the densest fight has shown.</summary>
    const int AtOnce = 64;

    /// <summary>What every flash's copies carry beside their own, whose copiers a fight makes ahead.</summary>
    [Warm(Occasions.Fight)]
    public static Node Carried { get; } = new Node("Flash").With(new DisableTimer(), new FollowsRecentring());

    /// <param name="template">Any node; none shows nothing.</param>
    /// <param name="seconds">The longest that it stays. An effect may switch itself off sooner.</param>
    public static Node? Show(Node? template, Vector3 position, Quaternion? rotation = null, float seconds = 1)
    {
        if (template is null)
            return null;

        var timer = PoolUtil.Pull(Timed(template), "Effects");
        timer.life = seconds;
        timer.Node.Teleport(position);
        timer.Node.Rotation = rotation ?? Quaternion.Identity;
        timer.Node.Active = true;
        return timer.Node;
    }

    /// <summary>Copies a flash ahead, for as many as may show at once, so that a fight at its height makes none.</summary>
    public static void Prepare(Node? template)
    {
        if (template is not null)
            PoolManager.Prepare(Timed(template), AtOnce, "Effects");
    }

    // On the template, so that each copy has them from the start, and one made ahead comes into a fight whole.
    static DisableTimer Timed(Node template)
    {
        var timer = template.GetOrAdd<DisableTimer>();
        template.GetOrAdd<FollowsRecentring>();
        return timer;
    }

    public static Node? Show(Node? template, Node at) => Show(template, at.Position, at.Rotation);
}
