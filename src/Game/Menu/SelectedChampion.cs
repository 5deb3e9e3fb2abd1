namespace Gloamreach.Game.Menu;

/// <summary>The champion that the menu's screens are about.</summary>
public static class SelectedChampion
{
    /// <summary>Null before the mirror is ready, and for an empty roster.</summary>
    public static StChampion? Find() =>
        SpacetimeMirror.Initialized() && SpacetimeMirror.Roster.TryGetSelectedChampion(out var champion) ? champion : null;

    extension(StChampion champion)
    {
        public ItemQuality Rarity => (ItemQuality)champion.Data.Quality;
    }
}
