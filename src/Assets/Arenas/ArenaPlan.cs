using Gloamreach.Assets.Arenas.Floors;

namespace Gloamreach.Assets.Arenas;

/// <summary>A piece of scenery, and the colour of the light that it throws on the floor.</summary>
public sealed record Prop(Look Look, Color? Light = null)
{
    public static implicit operator Prop(Look look) => new(look);
}

/// <summary>A prop in its place.</summary>
public readonly record struct Placement(Prop Prop, Vector3 Position, float Heading = 0, float Scale = 1, float Widen = 1)
{
    public Node Create()
    {
        var node = Prop.Look.Create("Prop").At(Position).Angled(Heading).Scaled(Scale);
        node.LocalScale *= new Vector3(Widen, 1, 1);
        return node;
    }
}

/// <summary>Props around the playfield: so far outside it, and so far apart. Wild ones stray, turn and vary in size.</summary>
public sealed record Belt(float Offset, float Spacing, params Prop[] Props)
{
    public bool Wild { get; init; }

    /// <summary>How far below the floor they hang.</summary>
    public float Depth { get; init; }

    /// <summary>Far out in the void around a cliff.</summary>
    public static Belt Adrift(params Prop[] props) => new(7, 7, props) { Wild = true, Depth = 1.6f };
}

/// <summary>Everything that sets one arena apart.</summary>
public sealed record ArenaPlan(Outline Outline, Atmosphere Air, Look Wall, Action<FloorPainter> Floor, params Belt[] Belts)
{
    /// <summary>Paints the land around the walls; with none, the arena stands on a cliff above the fog.</summary>
    public Action<FloorPainter>? Outskirts { get; init; }

    public Color Cliff { get; init; }

    /// <summary>What drifts in the air.</summary>
    public Color Motes { get; init; }
}
