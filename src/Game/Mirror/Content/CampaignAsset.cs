/*
 * Describes one arena as a light row whose map, tables, decks and music are int addresses, each
 * paired with a Task property that asks SpacetimeCollection for the piece. A property must request
 * the type that SerializeCollection names on its field, because the registry answers null when the
 * types differ. Found pieces are not kept here but cached by the registry, so a read after an
 * unload loads them again. The parallaxTemplate is instead looked up under the campaign's own
 * Address and the property's name, so renaming that property changes its key.
 */
using Gloamreach.Game.Encounters.Hazards;
using Gloamreach.Game.Presentation.Audio;
using Gloamreach.Game.Run.Wildcards;

namespace Gloamreach.Game.Mirror.Content;

/// <summary>One arena of one mode. Its pieces are named by Address, so listing arenas loads no maps, waves or music.</summary>
public sealed class CampaignAsset : SpacetimeClientData
{
    [SpacetimeSerialize] public string CampaignName = "";
    [SpacetimeSerialize] public GameMode GameMode;
    [SpacetimeSerialize, SerializeCollection(typeof(InfiniteArenaTileset))] public int infiniteTileSet;
    /// <summary>
    /// The enemy, boss and survivor tables share one type, so the registry's type check cannot
    /// catch addresses that were swapped.
    /// </summary>
    [SpacetimeSerialize, SerializeCollection(typeof(SurvivorEnemyTable))] public int InfiniteEnemyTable;
    [SpacetimeSerialize, SerializeCollection(typeof(SurvivorEnemyTable))] public int InfiniteBossTable;
    /// <summary>
    /// Carries no SpacetimeSerialize, so unlike the addresses around it this one is not a column of
    /// the predefined row.
    /// </summary>
    [SerializeCollection(typeof(ArenaMap))] public int ArenaMapAddress;
    [SpacetimeSerialize, SerializeCollection(typeof(SurvivorEnemyTable))] public int SurvivorEnemyWaves;
    public int LevelGemsNormalReward;
    [SpacetimeSerialize] public bool isSquare;
    [SpacetimeSerialize] public float ArenaRadious;

    /// <summary>Half extents of a rectangular arena along x and z.</summary>
    public Vector2 ArenaBounds;

    [SpacetimeSerialize, SerializeCollection(typeof(WildcardDeckAsset))] public int Abilities;
    [SpacetimeSerialize, SerializeCollection(typeof(WildcardDeckAsset))] public int Utilities;
    [SpacetimeSerialize, SerializeCollection(typeof(SampleLoopClip))] public int MusicAmbience;
    [SpacetimeSerialize, SerializeCollection(typeof(SampleLoopClip))] public int MusicMain;
    [SpacetimeSerialize, SerializeCollection(typeof(SampleLoopClip))] public int MusicElite;
    [SpacetimeSerialize, SerializeCollection(typeof(SampleLoopClip))] public int MusicBoss;
    [SpacetimeSerialize] public int index;
    [SpacetimeSerialize] public bool isTest;

    /// <summary>
    /// Held by direct reference, so it needs no lookup; null means that none is set.
    /// </summary>
    public CampaignHazardSO? Hazard;

    /// <summary>The backdrop of the arena selection.</summary>
    public Node? parallaxTemplate { get => field ?? Attached<Node>(); set; }

    public int Index => index;

    public bool IsTest => isTest;

    /// <summary>
    /// Completes with null when the address leads to no ArenaMap, so callers need a path without
    /// one.
    /// </summary>
    public Task<ArenaMap?> MapInfo => SpacetimeCollection.GetAsync<ArenaMap>(ArenaMapAddress);

    public Task<InfiniteArenaTileset?> InfTileSet => SpacetimeCollection.GetAsync<InfiniteArenaTileset>(infiniteTileSet);

    public Task<SurvivorEnemyTable?> InfEnemyTable => SpacetimeCollection.GetAsync<SurvivorEnemyTable>(InfiniteEnemyTable);

    public Task<SurvivorEnemyTable?> InfBossTable => SpacetimeCollection.GetAsync<SurvivorEnemyTable>(InfiniteBossTable);

    public Task<SurvivorEnemyTable?> SurvEnemyWaves => SpacetimeCollection.GetAsync<SurvivorEnemyTable>(SurvivorEnemyWaves);

    public Task<WildcardDeckAsset?> _Abilities => SpacetimeCollection.GetAsync<WildcardDeckAsset>(Abilities);

    public Task<WildcardDeckAsset?> _Utilities => SpacetimeCollection.GetAsync<WildcardDeckAsset>(Utilities);

    public Task<SampleLoopClip?> _MusicAmbience => SpacetimeCollection.GetAsync<SampleLoopClip>(MusicAmbience);

    public Task<SampleLoopClip?> _MusicMain => SpacetimeCollection.GetAsync<SampleLoopClip>(MusicMain);

    public Task<SampleLoopClip?> _MusicElite => SpacetimeCollection.GetAsync<SampleLoopClip>(MusicElite);

    public Task<SampleLoopClip?> _MusicBoss => SpacetimeCollection.GetAsync<SampleLoopClip>(MusicBoss);

    /// <summary>A campaign's pieces have rows of their own, so there is nothing to cascade.</summary>
    public void SerializeCascade()
    {
    }

    /// <summary>
    /// Joined without a separator: "Crypt" and "Hard" give "CryptHard".
    /// </summary>
    public override string GetName() => CampaignName + AssetName;
}
