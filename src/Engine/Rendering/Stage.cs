namespace Gloamreach.Engine;

/// <summary>
/// A small scene of its own, for a model inside a panel: the main camera leaves out whatever is under its node.
/// </summary>
public sealed class Stage : Behaviour
{
    /// <summary>The eye and what it looks at, in the node's space. A model faces it at heading 180.</summary>
    public Vector3 Eye = new(0, 2.2f, -6.5f);
    public Vector3 Target = new(0, 1, 0);
    public float FieldOfView = 26;
    public Atmosphere Atmosphere = Atmosphere.Studio with { KeyDirection = new Vector3(0.55f, -0.55f, 0.63f) };

    public Viewpoint View(float aspect)
    {
        var m = Node.DrawnMatrix;
        return Viewpoint.Looking(Vector3.Transform(Eye, m), Vector3.Transform(Target, m), FieldOfView, aspect);
    }
}
