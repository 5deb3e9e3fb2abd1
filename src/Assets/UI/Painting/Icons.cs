/*
 * Resolves icon names to drawings that are tinted and given a shadow when painted. Install hands
 * Find to Picture as the module loads, so lookups work without any setup call. Find checks the
 * name, splits off the colour and returns a Drawing whose callback runs Draw later. Outlines come
 * from the signs here first, then from an embedded table that is read once, when a name that is no
 * sign is first looked up.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Gloamreach.Assets.UI;

/// <summary>
/// Finds the picture for a sprite named like "fireball" or "cut-diamond#ff4d6a". The build embeds each icon of the set whose
/// name is written whole somewhere in the sources; the plain signs that the set lacks are drawn here.
/// </summary>
public static class Icons
{
    const float Side = 512;

    static readonly Dictionary<string, string> signs = new()
    {
        ["ui-close"] = "M128 128L384 384M384 128L128 384",
        ["ui-check"] = "M96 272L208 384L416 136",
        ["ui-left"] = "M328 96L168 256L328 416",
        ["ui-right"] = "M184 96L344 256L184 416",
        ["ui-up"] = "M96 328L256 168L416 328",
        ["ui-down"] = "M96 184L256 344L416 184",
        ["ui-plus"] = "M256 104V408M104 256H408",
        ["ui-minus"] = "M104 256H408",
        ["ui-pause"] = "M168 112V400M344 112V400",
        ["ui-play"] = "M168 120L392 256L168 392ZM220 220L290 256L220 292Z",
        ["ui-arrow"] = "M88 256H416M288 120L424 256L288 392",
    };

    static readonly Lazy<Dictionary<string, string>> outlines = new(ReadOutlines);

    /// <summary>
    /// Only the part before '#' is checked, so a bad colour does not make an icon unknown.
    /// </summary>
    public static bool Exists(string name) =>
        name.Split('#')[0] is var id && (signs.ContainsKey(id) || outlines.Value.ContainsKey(id));

    [ModuleInitializer]
    internal static void Install() => Picture.Finder = Find;

    /// <summary>The sprite of that name. A name that is no icon is logged at once, even if nothing ever draws it.</summary>
    public static Sprite Named(string name)
    {
        if (!Exists(name))
            Log.Error($"There is no icon named '{name}'.");
        return new(name);
    }

    static Drawing? Find(string name)
    {
        // Going through Named logs an unknown name here too, for sprites that were made without
        // it.
        if (!Exists(Named(name).Name))
            return null;

        var parts = name.Split('#');
        // A colour that is missing or cannot be parsed becomes white.
        var color = parts.Length > 1 && Color.TryParse(parts[1], out var named) ? named : Color.White;
        // The bleed holds the largest shadow that Draw makes: a reach of 4 plus a drop of 3.
        return new((canvas, rect) => Draw(canvas, rect, parts[0], color)) { Aspect = 1, Bleed = 7, Limit = new(420) };
    }

    static void Draw(SKCanvas canvas, SKRect rect, string id, Color color)
    {
        var isSign = signs.TryGetValue(id, out var outline);
        using var path = SKPath.ParseSvgPathData(outline ?? outlines.Value[id]);
        // Path units per canvas unit. Lengths meant for the canvas are multiplied by it because
        // the canvas is scaled down by as much: at a width of 64 it is 8, so a reach of 3.2
        // becomes 25.6.
        var unit = Side / rect.Width;
        using var shadow = Skia.Soft(Theme.Ink.WithAlpha(0.55f), MathF.Min(4, rect.Width / 20) * unit);
        using var face = Skia.Down(new(0, 0, Side, Side), color.Lighter(0.25f), color, color * Color.Hex(0xd4cfe2));
        // Signs are mostly open lines, which have to be stroked to show as such; the shadow needs
        // the same stroke to match. Outlines from the table are filled.
        if (isSign)
        {
            foreach (var paint in (SKPaint[])[shadow, face])
                (paint.Style, paint.StrokeWidth, paint.StrokeCap, paint.StrokeJoin) =
                    (SKPaintStyle.Stroke, 92, SKStrokeCap.Round, SKStrokeJoin.Round);
        }

        var drop = MathF.Min(3, rect.Width / 28) * unit;
        canvas.Scale(1 / unit);
        canvas.Translate(0, drop);
        canvas.DrawPath(path, shadow);
        canvas.Translate(0, -drop);
        canvas.DrawPath(path, face);
    }

    static Dictionary<string, string> ReadOutlines()
    {
        using var reader = new StreamReader(typeof(Icons).Assembly.GetManifestResourceStream("icons.tsv")!);
        // Each line holds a name, a tab and path data. A repeated name or a line without a tab
        // throws.
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('\t'))
            .ToDictionary(cells => cells[0], cells => cells[1]);
    }
}
