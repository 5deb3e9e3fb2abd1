namespace Gloamreach.Game.App;

/// <summary>The list of champions, and the levels that the local save file gives them.</summary>
public sealed class ChampionUnlocks : Behaviour
{
    static int[]? championLevels;


    public static int Amount => CharDataAsset.PlayerCharacters.Count;

    public static int[] ChampionLevels => championLevels ??= SaveManager.RequestCurrentData.championLevels;

    static PlayerCharacterAsset CharDataAsset => SpacetimeCollection.GetAll<PlayerCharacterAsset>().First();

    public static int GetChampionLevel(PlayerCharacterData data)
    {
        var index = CharDataAsset.PlayerCharacters.FindLastIndex(champion => champion.characterName == data.characterName);
        if (index >= 0)
            return ChampionLevels[index];
        Log.Error("No Character Found In Assets: " + data.characterName);
        return 1;
    }

    public static void ReloadData() => championLevels = SaveManager.RequestCurrentData.championLevels;

    public static void AssignLevels(int[] levels) => championLevels = levels;

    public static void AssignLevel(int index, int level) => ChampionLevels[index] = level;

    // The document is sized by the boot configuration, which only the mirror knows.
    protected override void WhenStarted()
    {
        if (!SpacetimeMirror.Initialized())
            return;
        ReloadData();
        Listen(Hub.Gameplay.OnSaveDataUpdated, ReloadData);
    }
}
