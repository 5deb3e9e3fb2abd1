namespace Gloamreach.Assets.Shapes;

/// <summary>
/// How something looks and moves. Keep one in a static, so that all who wear it share its mesh and its draw call.
/// </summary>
public sealed record Look(Mesh Mesh, Repertoire? Repertoire = null)
{
    public Look(Action<Sculptor> sculpt, Repertoire? repertoire = null)
        : this(Sculptor.Mesh(sculpt), repertoire)
    {
    }

    public float Scale { get; init; } = 1;

    /// <summary>The radius of its body before scaling. It sizes the shadow; 0 casts none.</summary>
    public float Girth { get; init; }

    /// <summary>Where its shots come from, before scaling.</summary>
    public Vector3 Mouth { get; init; } = new(0, 0.8f, 0.5f);

    public Material Material { get; init; } = Material.Solid;

    /// <summary>The radius of its body in the world, for its collider.</summary>
    public float Radius => Girth * Scale;

    public float Height => Mesh.Geometry.Bounds.Max.Y * Scale;

    public Vector3 Muzzle => Mouth * Scale;

    /// <summary>The colour that it is remembered by, for the pieces that it leaves: the mean of its vivid ones.</summary>
    public Color Hue
    {
        get
        {
            var sum = Vector4.Zero;
            foreach (var (r, g, b) in Mesh.Geometry.Vertices.Select(vertex => (vertex.Color.X, vertex.Color.Y, vertex.Color.Z)))
            {
                float vividness = MathF.Max(r, MathF.Max(g, b)) - MathF.Min(r, MathF.Min(g, b)) + 0.1f;
                sum += new Vector4(r, g, b, 1) * vividness * vividness;
            }

            return new Color(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W);
        }
    }

    Action<Node>? Dress { get; init; }

    public Look Sized(float factor) => this with { Scale = Scale * factor };

    /// <summary>Adds an effect, in the model's unscaled space.</summary>
    public Look Wearing(Func<Node> effect) => this with { Dress = Dress + (model => model.AddChild(effect())) };

    /// <summary>Adds an effect that moves with a part.</summary>
    public Look Wearing(string part, Vector3 at, Func<Node> effect) =>
        Wearing(() => new Node("Socket") { LocalPosition = at }.With(new Socket { Part = part, At = at }).Holding(effect()));

    /// <summary>A node that shows it. Put it under the node that has the animator.</summary>
    public Node Create(string name = "Model") => Create(out _, name);

    public Node Create(out ModelRenderer renderer, string name = "Model")
    {
        var model = new Node(name) { LocalScale = new Vector3(Scale) };
        renderer =
            model.Add(new ModelRenderer { Mesh = Mesh, Repertoire = Repertoire, Material = Material, Shadow = Girth * 1.45f });
        Dress?.Invoke(model);
        return model;
    }
}
