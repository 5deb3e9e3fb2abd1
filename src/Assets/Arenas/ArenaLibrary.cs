/*
 * Campaign names are tied here to a plan, an outline and a boss model. Register hooks builders
 * into the content library for arena maps, menu likenesses, endless tilesets and campaign bounds.
 * Build and Likeness both get their plan from Plan, which settles the outline first, and then hand
 * it to ArenaBuilder. Names are matched exactly, and one key ends in a space that has to stay.
 */
using Gloamreach.Assets.Arenas.Themes;
using Gloamreach.Assets.Content;
using Gloamreach.Assets.Enemies;
using Gloamreach.Assets.Models;
using Gloamreach.Assets.Models.Bosses;
using Gloamreach.Assets.Models.Mobs;
using static Gloamreach.Tables.SpacetimeRows;

namespace Gloamreach.Assets.Arenas;

/// <summary>Gives every campaign its arena or its endless floor, its bounds, and its likeness in the menu.</summary>
public static class ArenaLibrary
{
    const float MiniatureRadius = 5;

    /// <summary>A round arena takes its radius from its campaign; a rectangular one has its outline here.</summary>
    static readonly Dictionary<string, (Func<Outline, ArenaPlan> Plan, Outline? Box, Look Host)> Arenas = new()
    {
        ["The Hive"] = (TombArenas.Hive, null, TombLords.Oryctes),
        ["The Obsidian Halls"] = (TombArenas.ObsidianHalls, null, TombLords.Moren),
        ["The Unending Spire"] = (TombArenas.UnendingSpire, null, TombLords.Ofiadon),
        ["The Howling Hollow"] = (GroveArenas.HowlingHollow, Outline.Box(18, 16, 4), GroveLords.Timberthane),
        ["The Twisting Burrows"] = (GroveArenas.TwistingBurrows, Outline.Box(16, 18, 5), GroveLords.Weaver),
        ["The Heartwood Glade "] = (GroveArenas.HeartwoodGlade, null, GroveLords.Dryad),
        ["The Graveyard"] = (GraveArenas.Graveyard, null, GraveLords.GraveWolf),
        ["The Crumbling Crypt"] = (GraveArenas.CrumblingCrypt, Outline.Box(18, 16, 1.5f), GraveLords.Spookshot),
        ["The Desolate Forge"] = (GraveArenas.DesolateForge, Outline.Box(18, 18, 2), GraveLords.Butcher),
        ["The Castle Tower"] = (CastleArenas.CastleTower, Outline.Box(20, 20, 4), CastleLords.Leech),
        ["The Red Throne"] = (CastleArenas.RedThrone, Outline.Box(17, 22, 1.5f), CastleLords.Strigoi),
        ["Decay's End"] = (CastleArenas.DecaysEnd, null, CastleLords.Nocthar),
        ["The Test Arena"] = (TombArenas.UnendingSpire, null, Curios.Dummy),
        ["Fields of Despair"] = (_ => EndlessFloors.FieldsPlan, null, GraveMobs.VeteranSkull.Sized(2)),
        ["Corridor of Terror"] = (_ => EndlessFloors.CorridorPlan, null, CastleMobs.VeteranCultist.Sized(1.7f)),
    };

    public static void Register()
    {
        // The fixtures get the outline of the same plan that the arena is built from, so they fit
        // its walls.
        ContentLibrary.Attach<ArenaMap>(nameof(ArenaMap.Object), map =>
            Build(map._arenaName).Holding(Fixtures.For(map._arenaName, Plan(map._arenaName).Outline)));
        ContentLibrary.Attach<CampaignAsset>(nameof(CampaignAsset.parallaxTemplate), campaign => Likeness(campaign.CampaignName));
        ContentLibrary.Amend<InfiniteArenaTileset>(EndlessFloors.Furnish);
        // A round arena, or a campaign missing from the table, has no box here, and its existing
        // bounds are kept.
        ContentLibrary.Amend<CampaignAsset>(campaign =>
            campaign.ArenaBounds = Arenas.GetValueOrDefault(campaign.CampaignName).Box?.Half ?? campaign.ArenaBounds);
    }

    public static Node Build(string name) => ArenaBuilder.Playable(name, Plan(name));

    /// <summary>
    /// Without a box, the radius is read from the campaign's row, and a missing row throws. This
    /// also holds for the endless floors: their plans ignore the outline, but it is worked out
    /// before they are called.
    /// </summary>
    public static ArenaPlan Plan(string name) => Arenas[name].Plan(Arenas[name].Box
        ?? Outline.Round(CampaignModule.GetAllPredefinedCampaigns().First(row => row.campaignName == name).arenaRadious));

    /// <summary>A widget that shows a corner of the arena, with its boss waiting.</summary>
    public static Node? Likeness(string name)
    {
        // An unknown name gives no likeness, whereas Build would throw for it.
        if (!Arenas.TryGetValue(name, out var arena))
            return null;

        var plan = Plan(name);
        // The fog is pulled in to 3 to 16, to suit a scene whose eye stands only about 15 away.
        var stage = new Stage
        {
            Eye = new Vector3(0, 7.5f, -13), Target = new Vector3(0, 1.5f, 0.6f), FieldOfView = 27,
            Atmosphere = plan.Air with { FogStart = 3, FogEnd = 16 },
        };
        // Tall bosses are shrunk to a height of 4.2 and small ones are enlarged by at most 1.2: a
        // height of 6 gives 0.7, a height of 3 gives 1.2.
        var host = arena.Host.Sized(MathF.Min(1.2f, 4.2f / arena.Host.Height));
        return Kit.Showcase(stage, ArenaBuilder.Miniature(plan, MiniatureRadius), host.Create().Angled(200)).Node;
    }
}
