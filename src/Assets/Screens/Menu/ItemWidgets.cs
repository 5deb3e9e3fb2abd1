using Gloamreach.Game.Menu.Items;
using SkiaSharp;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Menu;

/// <summary>The pieces with which any screen shows items.</summary>
public static class ItemWidgets
{
    const int GlintFrames = 16;

    public static void Register() => AssetStore.Register(ItemFrameReference.Key, () => new ItemFrameReference
    {
        ItemQualityColors = [.. Theme.Qualities],
        ItemQualityFrames = [.. Theme.Qualities.Select(color => (Sprite)Theme.Cell(color))],
        ChampFrames = [.. Theme.Qualities.Select((color, quality) => Glint(color, quality == 0 ? 0 : GlintFrames))],
        EquipmentShardIcon = Currencies.EquipmentShard,
        ChampionShardIcon = Currencies.ChampionShard,
    });

    /// <summary>An item's cell. It has no size of its own: put it in a grid, or size its button.</summary>
    public static ItemGridPortrait ItemCell()
    {
        var cell = new ItemGridPortrait();
        Tappable(CellIcon().As(out cell.icon), Tick().As(out cell.equipedOverlay), Chip(out cell.quantity).Hidden())
            .Named("Item").Surface(Theme.Cell(Theme.Qualities[0])).As(out cell.button).As(out cell.frame).With(cell);
        return cell;
    }

    public static Image EmptyCell() =>
        Surface(Theme.Well with { Radius = 18, Rim = Theme.Rim.WithAlpha(0.45f) }).Named("Empty Cell");

    /// <summary>A stat's name and signed change, fading in after its delay.</summary>
    public static TalentStatBox StatBox()
    {
        var box = new TalentStatBox();
        StatLine(Body().FontSize(26).As(out box.statName), Caption().Tint(Theme.Good).As(out box.value)).Enters().With(box);
        return box;
    }

    /// <summary>Covers its parent. Author it, shown, just before the panels that it closes.</summary>
    public static Widget TapCatcher(ContextOverlayHandler handler) =>
        Stack().Named("Tap Catcher").Cover(-4000).Set(catcher => catcher.Solid = true).With(handler);

    /// <summary>A number at a cell's lower right corner.</summary>
    public static Image Chip(out Label text) =>
        Surface(Theme.Pill with { Radius = 11, Rim = Color.Clear }, Caption().FontSize(25).As(out text))
        .Across().Pad(10, 0).Pack().Height(34).At(Anchor.BottomRight, 7, 7);

    /// <summary>Dims a cell and ticks it. It starts hidden.</summary>
    public static Image Tick() =>
        Surface(new Plate(Theme.Ink.WithAlpha(0.62f)) { Radius = 18 }, Icon("ui-check", 56).Tint(Theme.Good)).Named("Tick")
            .Hidden();

    /// <summary>Frames in which a spark runs once around a cell's rim; a single empty one when there is to be no spark.</summary>
    static Sprite[] Glint(Color color, int frames) => frames == 0 ? [new Plate(Color.Clear)] :
    [
        .. Enumerable.Range(0, frames).Select(frame => (Sprite)new Drawing((canvas, rect) =>
        {
            var (y, x) = MathF.SinCos(MathF.Tau * frame / frames);
            var spark = new SKPoint(rect.MidX + x * rect.Width * 0.58f, rect.MidY + y * rect.Height * 0.58f);
            using var paint = Skia.Light(spark, rect.Width * 0.6f, color.Lighter(0.8f));
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, 4);
            canvas.DrawRoundRect(SKRect.Inflate(rect, -2, -2), 16, 16, paint);
        }) { Limit = new(240) }),
    ];
}
