using Gloamreach.Game.Run.Wildcards;

namespace Gloamreach.Playtest.Bot;

/// <summary>Which card the bot takes: what clears crowds first, then what hits harder, then anything.</summary>
static class CardTaste
{
    static readonly string[] Favourites =
    [
        "Multishot", "Attack Up", "Bladestorm", "Ricochet", "Pierce", "Summon Orb", "Electromoth", "Thundershot",
        "Lifesteal", "Fireball", "Attack Speed Up", "Netherfield", "Chain Lightning", "Ability Up", "Tornado",
        "Illusion Clone", "Regeneration", "Deathblast", "Runic Shield", "XP Boost", "Defense Up", "Health Up", "Magnet",
        "Critical Chance", "Bonus Attack",
    ];

    public static Wildcard3d Choose(IEnumerable<Wildcard3d> offer) =>
        offer.MinBy(card => (uint)Array.IndexOf(Favourites, card.Card!.Name))!;
}
