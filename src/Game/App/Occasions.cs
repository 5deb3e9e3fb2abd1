namespace Gloamreach.Game.App;

/// <summary>The occasions that the game gets its code ready for, and registers what to warm under (see <see cref="Warming"/>).</summary>
public static class Occasions
{
    /// <summary>The menu, warmed under the sign-in's fade.</summary>
    public const string Menu = "menu";

    /// <summary>A run's fight, warmed while the run fades in.</summary>
    public const string Fight = "fight";

    /// <summary>The menu's, with what any page of widgets runs.</summary>
    public static Warming MenuWarming { get; } = Warming.For(typeof(Occasions).Assembly, Menu, Warming.Pages);

    public static Warming FightWarming { get; } = Warming.For(typeof(Occasions).Assembly, Fight);
}
