namespace Gloamreach.Assets.UI;

/// <summary>The colours, fonts and surfaces of every screen.</summary>
public static class Theme
{
    /// <summary>What the currency bar and the navigation bar take of a menu page.</summary>
    public const float TopBar = 120, NavBar = 140, PageMargin = 32;

    /// <summary>The room between the bars in a 16:9 window, for what has no use for more.</summary>
    public const float PageHeight = 790;

    public static readonly Color Ink = Color.Hex(0x07040f), Night = Color.Hex(0x0f0b1e), Dusk = Color.Hex(0x43307a);
    public static readonly Color Rim = Color.Hex(0x54438f), Violet = Color.Hex(0x8f78e6);
    public static readonly Color Gold = Color.Hex(0xffd96b), Amber = Color.Hex(0xf5921e);
    public static readonly Color Text = Color.Hex(0xf4ecff), QuietText = Color.Hex(0xb9add8);
    public static readonly Color Good = Color.Hex(0x57e3a1), Bad = Color.Hex(0xff4d6a), Experience = Color.Hex(0x8fe9ff);

    /// <summary>Common to Ultimate.</summary>
    public static readonly IReadOnlyList<Color> Qualities =
        [Color.Hex(0x9aa3b2), Color.Hex(0x3f9bff), Color.Hex(0xb261ff), Color.Hex(0xffab2e), Color.Hex(0xff4d6a)];

    static readonly OutlineFont heavy = new("NunitoBlack.ttf", 1.3f);

    /// <summary>For titles and numbers.</summary>
    public static readonly Font DisplayFont = new OutlineFont("LilitaOne.ttf", 1.15f, heavy);

    /// <summary>For sentences.</summary>
    public static readonly Font BodyFont = new OutlineFont("NunitoBold.ttf", 1.3f, heavy);

    public static readonly Plate Panel = new(Color.Hex(0x2c2250), Color.Hex(0x1a1433))
    {
        Radius = 26, Rim = Rim, RimWidth = 2.5f, Shadow = Ink.WithAlpha(0.55f), ShadowReach = 24, ShadowDrop = 8,
    };

    /// <summary>A row or tile that stands on a panel.</summary>
    public static readonly Plate Card = new(Color.Hex(0x3a2d6a), Color.Hex(0x2a2050))
    {
        Radius = 18, Rim = Rim, Shadow = Ink.WithAlpha(0.4f), ShadowReach = 8, ShadowDrop = 3,
    };

    /// <summary>A hollow sunk into a panel.</summary>
    public static readonly Plate Well = new(Color.Hex(0x110c24, 0.8f), Color.Hex(0x150f2b, 0.8f))
    {
        Radius = 16, Rim = Rim.WithAlpha(0.3f),
    };

    public static readonly Plate Pill = new(Color.Hex(0x0f0b1e, 0.85f)) { Radius = Plate.Round, Rim = Rim };

    public static readonly Plate Primary = Raised(Gold, Amber, Color.Hex(0x9a5410)) with
    {
        Shadow = Amber.WithAlpha(0.35f), ShadowReach = 30, ShadowDrop = 4,
    };

    public static readonly Plate Secondary = Raised(Color.Hex(0x5a46a3), Color.Hex(0x382a6e), Color.Hex(0x1d1540)) with
    {
        Rim = Color.Hex(0x7f69cf), LipDepth = 4, Gloss = 0.05f,
    };

    public static readonly Plate Confirm = Raised(Color.Hex(0x5fe3a4), Color.Hex(0x1f9e6a), Color.Hex(0x0f5a3d));
    public static readonly Plate Danger = Raised(Color.Hex(0xff6d84), Color.Hex(0xc92a4c), Color.Hex(0x6f1128));

    /// <summary>Any button that is switched off.</summary>
    public static readonly Plate Spent = new(Color.Hex(0x3d3070), Color.Hex(0x302558)) { Radius = 22, Rim = Color.Hex(0x6553a8) };

    /// <summary>The frame of an item of the given colour.</summary>
    public static Plate Cell(Color color) => new(Color.Lerp(Night, color, 0.16f), Color.Lerp(Night, color, 0.06f))
    {
        Radius = 18, Rim = color, RimWidth = 3.5f, Glow = color.WithAlpha(0.5f), Shadow = Ink.WithAlpha(0.45f), ShadowReach = 8,
        ShadowDrop = 3,
    };

    /// <summary>A bright line with a halo, to lay over whatever is chosen.</summary>
    public static Plate Outline(Color color, float radius = 20) => new(Color.Clear)
    {
        Radius = radius, Rim = color, RimWidth = 4, Shadow = color.WithAlpha(0.8f), ShadowReach = 14, ShadowDrop = 0,
    };

    /// <summary>The filled part of a bar.</summary>
    public static Plate Liquid(Color color) =>
        new(color.Lighter(0.2f), color.Darker(0.18f)) { Radius = Plate.Round, Gloss = 0.25f };

    static Plate Raised(Color top, Color bottom, Color lip) => new(top, bottom)
    {
        Radius = 22, Rim = top.Lighter(0.45f), RimWidth = 2.5f, Lip = lip, Gloss = 0.14f, Shadow = Ink.WithAlpha(0.45f),
        ShadowReach = 12, ShadowDrop = 7,
    };
}
