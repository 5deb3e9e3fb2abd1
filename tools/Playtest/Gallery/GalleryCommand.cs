/*
 * Draws labelled sheets of the game's characters and views of its arenas into PNG files in one
 * folder. Run registers the assets and then goes through the groups in a fixed order. Each sheet's
 * name passes through Wanted, which applies the filter, records the name in sheets and gives the
 * path to draw to. Models are built once a sheet is known to be wanted, so a narrow filter saves
 * most of the work.
 */
using System.CommandLine;
using Gloamreach.Assets;
using Gloamreach.Assets.Arenas;
using Gloamreach.Assets.Content;
using Gloamreach.Assets.Models;
using Gloamreach.Assets.Models.Bosses;
using Gloamreach.Assets.Shapes;
using Gloamreach.Game.Mirror.Content;
using static Gloamreach.Tables.SpacetimeRows;
using EnemyRow = Gloamreach.Tables.SpacetimeRows.EnemyParametersModule.EnemyParametersEntry;

namespace Gloamreach.Playtest.Gallery;

/// <summary><c>gallery</c>: labelled sheets of every champion, enemy, boss and arena.</summary>
sealed class GalleryCommand(Studio studio, string folder, string only)
{
    const int ToASheet = 24;

    readonly List<string> sheets = [];

    public static Command Create()
    {
        var only = new Option<string>("--only") { Description = "Only the sheets whose names contain this", HelpName = "TEXT" };
        var command = new Command("gallery", "Pictures every champion, enemy, boss and arena.") { Options.Out, only };
        command.SetAction(parsed => Report.Of(new Studio(new Vector2(1920, 1080)), (studio, report) =>
        {
            var gallery = new GalleryCommand(studio, parsed.GetRequiredValue(Options.Out), parsed.GetValue(only) ?? "");
            report["sheets"] = gallery.Run();
        }));
        return command;
    }

    /// <summary>
    /// Lowers the case, drops apostrophes and joins the words with hyphens: "Widow's  Den" becomes
    /// "widows-den", as empty parts between double spaces are removed.
    /// </summary>
    static string Slug(string name) =>
        string.Join('-', name.ToLowerInvariant().Replace("'", "").Split(' ', StringSplitOptions.RemoveEmptyEntries));

    List<string> Run()
    {
        // Must come before the content lookups below, which draw on the registered assets.
        GameAssets.Register();
        Champions();
        Enemies();
        foreach (var campaign in CampaignModule.GetAllPredefinedCampaigns().Where(campaign => !campaign.isTest))
        {
            if (Wanted($"arena-{Slug(campaign.campaignName)}") is { } path)
                Arena(path, campaign);
        }

        // An empty filter is contained in any name, so without --only nothing is left out and this
        // does not throw for want of a match.
        return sheets.Count > 0 ? sheets : throw new PlaytestException($"No sheet has \"{only}\" in its name.");
    }

    void Champions()
    {
        if (Wanted("champions") is not { } path)
            return;

        var champions = ContentLibrary.GetAll<PlayerCharacterData>().Where(champion => champion.menuAppearance is not null);
        var exhibits = champions.Select(each => new Exhibit(each.GetName(), each.menuAppearance!.CopyDetached().Angled(160)));
        studio.Sheet(path, [.. exhibits], columns: 3, cell: 3.9f);
    }

    void Enemies()
    {
        var rows = EnemyParametersModule.GetAllPredefinedEnemyParameterss();
        var bosses = rows.Where(row => row.enemyTitle != "" || row.isBoss).ToList();
        // Rows that share a mesh would give the same picture, so one stands for them. DistinctBy
        // keeps the first it meets, which after the sorting is the one with the most life.
        Creatures("bosses", bosses.OrderByDescending(row => row.life).DistinctBy(row => EnemyLooks.For(row).Mesh),
            row => row.enemyName, 5, 6.6f);
        Objects();
        Creatures("elites", rows.Where(row => row.isElite), row => row.prefabName, 5, 4.8f);
        // What is neither boss nor elite is split into numbered sheets: 50 such rows give
        // enemies-1 and enemies-2 with 24 each and enemies-3 with the last 2.
        foreach (var (index, page) in rows.Except(bosses).Where(row => !row.isElite).Chunk(ToASheet).Index())
            Creatures($"enemies-{index + 1}", page, row => row.prefabName.Replace("Surv_", ""), 8, 2.2f);
    }

    void Objects()
    {
        if (Wanted("encounter-objects") is not { } path)
            return;

        var seated = CastleLords.Nocthar.Create(out var figure);
        figure.Gesture = "Seated";
        // Looks and names are paired by position, and Zip stops at the shorter list, so a look
        // added without a name would silently be missing from the sheet.
        Look[] looks = [Curios.Crystal, Curios.ShardShield, Curios.Obelisk, Curios.Tendril, Curios.Thorns];
        string[] names = ["Crystal", "Shard shield", "Obelisk", "Tendril", "Thorns"];
        studio.Sheet(path, [new("Throne", CastleLords.Throne.Create().Holding(seated).Angled(160)),
            .. looks.Zip(names, (look, name) => new Exhibit(name, look.Create()))], 3, 8);
    }

    void Creatures(string name, IEnumerable<EnemyRow> rows, Func<EnemyRow, string> label, int columns, float cell)
    {
        // Nothing is built here yet: the query runs when it is spread into the sheet, and so not
        // at all for an unwanted name.
        var exhibits = rows.Select(row => new Exhibit(label(row), EnemyLooks.For(row).Create().Angled(155)));
        if (Wanted(name) is { } path)
            studio.Sheet(path, [.. exhibits], columns, cell);
    }

    /// <summary>Seen as in play, but from further off and with thinner fog, to take in the middle and the far wall.</summary>
    void Arena(string path, CampaignModule.CampaignEntry campaign)
    {
        Node scenery;
        // Sets how far off the camera stands and where it aims. A built arena replaces it with
        // half its outline's depth, while tiled ones keep 12, which gives 31.2 and an aim at z
        // 4.32.
        float reach = 12;
        if (campaign.infiniteTileSet == 0)
        {
            scenery = ArenaLibrary.Build(campaign.campaignName);
            reach = ArenaLibrary.Plan(campaign.campaignName).Outline.Half.Y;
        }
        else
        {
            var set = ContentLibrary.Get<InfiniteArenaTileset>(campaign.infiniteTileSet)!;
            scenery = set.DirectionalLight!.CopyDetached();
            // Lays a three by three grid, 25 apart, around the origin: cell 5 lands at x 25, z 0.
            // A corridor keeps cells 1, 4 and 7, the middle column. Halving the cell number uses
            // each tile for two neighbours before moving on, so three tiles come out as 0, 0, 1,
            // 1, 2, 2, 0, 0, 1.
            foreach (int cell in Enumerable.Range(0, 9).Where(cell => !set.IsCorridor || cell % 3 == 1))
                scenery.AddChild(set.InfiniteTiles[cell / 2 % set.InfiniteTiles.Length].CopyDetached()
                    .At((cell % 3 - 1) * 25, 0, (cell / 3 - 1) * 25).Angled(180));
        }

        var light = scenery.GetInChildren<Lighting>()!;
        light.Atmosphere = light.Atmosphere with { FogStart = 12, FogEnd = 45 };
        studio.Show(scenery, Studio.CameraOn(new Vector3(0, 0, reach * 0.36f), 55, reach * 2.6f, 32));
        Studio.Label(campaign.campaignName, new Vector2(Display.Size.X / 2, 40));
        studio.Host.Run(1);
        studio.Window.Draw(path);
    }

    /// <summary>
    /// Gives the path for a sheet, or null if the filter leaves it out. It also adds the name to
    /// sheets, so call it once for each sheet and draw whenever it returns a path. The comparison
    /// minds case: "Boss" does not find "bosses".
    /// </summary>
    string? Wanted(string name)
    {
        if (!name.Contains(only))
            return null;

        sheets.Add(name);
        return Path.Combine(folder, $"{name}.png");
    }
}
