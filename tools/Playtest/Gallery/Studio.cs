using Gloamreach.Assets.Shapes;
using Gloamreach.Assets.UI;

namespace Gloamreach.Playtest.Gallery;

/// <summary>Something to be pictured, and how many seconds it has been there by then.</summary>
public sealed record Exhibit(string Label, Node Node, float Age = 0.5f);

/// <summary>A window in which things are set out and photographed.</summary>
public sealed class Studio : Rig
{
    const float Pitch = 42;
    const float Distance = 80;

    public Studio(Vector2 size) => OpenWindow(size);

    public static Node CameraOn(Vector3 target, float pitch, float distance, float fieldOfView) =>
        new Node("Camera").With(new Camera { FieldOfView = fieldOfView }).Angled(0, pitch)
            .At(target - Quaternion.FromDegrees(pitch, 0, 0) * Vector3.UnitZ * distance);

    /// <summary>Replaces whatever is set out.</summary>
    public void Show(params Node[] nodes)
    {
        Scenes.Define(0, "Studio", scene => scene.Holding(nodes));
        Scenes.Load(0);
        Host.Tick();
    }

    /// <summary>Pictures the exhibits in rows, each in a cell so many units wide.</summary>
    public void Sheet(string path, IReadOnlyList<Exhibit> exhibits, int columns, float cell)
    {
        int rows = (exhibits.Count + columns - 1) / columns;
        float height = MathF.Max(rows * cell, columns * cell / Display.Aspect) * 1.1f;
        float rowDepth = height / 1.1f / rows / MathF.Sin(Pitch * Maths.ToRadians);
        var backdrop = Atmosphere.Studio with { Fog = Color.Hex(0x262a40) };
        Show(CameraOn(Vector3.UnitY * cell * 0.1f, Pitch, Distance, 2 * MathF.Atan(height / 2 / Distance) * Maths.ToDegrees),
            new Node("Light").With(new Lighting { Atmosphere = backdrop }));

        float age = exhibits.Select(exhibit => exhibit.Age).DefaultIfEmpty().Max();
        foreach (var (index, exhibit) in exhibits.Index().OrderByDescending(entry => entry.Item.Age))
        {
            Host.Run(age - exhibit.Age);
            age = exhibit.Age;
            var (row, column) = Math.DivRem(index, columns);
            var place = new Vector3((column - (columns - 1) / 2f) * cell, 0, ((rows - 1) / 2f - row) * rowDepth);
            Scenes.Add(new Node(exhibit.Label).At(place).Holding(exhibit.Node));
            Label(exhibit.Label, Camera.Main!.WorldToScreen(place - Vector3.UnitZ * rowDepth * 0.32f).AsVector2());
        }

        Host.Run(age);
        Window.Draw(path);
    }

    public static void Label(string text, Vector2 pixel)
    {
        var label = Kit.Caption(text).FontSize(22).Outlined().Size(500, 40);
        Scenes.Add(Kit.Screen("Label", Kit.Order.Page, label).Node);
        label.MoveTo(pixel);
    }

    /// <summary>Pictures what is set out at full HD, at 4:3 and at the usual size, which the window then keeps.</summary>
    public void PictureInThreeSizes(string folder, string name)
    {
        foreach (var (width, height) in ((int, int)[])[(1920, 1080), (1024, 768), (1280, 720)])
        {
            Window.Resize(width, height);
            Host.Run(1);
            Window.Draw(Path.Combine(folder, $"{name}-{width}x{height}.png"));
        }
    }
}
