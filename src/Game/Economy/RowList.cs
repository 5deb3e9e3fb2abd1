using Gloamreach.Game.Menu.Navigation;

namespace Gloamreach.Game.Economy;

/// <summary>
/// The rows of a list on screen. A repaint reuses them, so only new rows make an entrance and no press is lost.
/// </summary>
sealed class RowList<TRow>(float stagger = 0) where TRow : Behaviour
{
    // Rows further down are out of sight, and must be there when the player scrolls to them.
    const int MostStaggered = 10;

    readonly List<TRow> rows = [];

    public IReadOnlyList<TRow> Rows => rows;

    public void Show<TItem>(IReadOnlyList<TItem> items, TRow template, Widget parent, Action<TRow, TItem> paint)
    {
        Trim(items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            if (i == rows.Count)
            {
                rows.Add(template.CopyInto(parent));
                rows[i].Node.Get<UI_Enable_Tween>()?.delay = Math.Min(i, MostStaggered) * stagger;
            }

            paint(rows[i], items[i]);
        }
    }

    public void Trim(int count)
    {
        for (; rows.Count > count; rows.RemoveAt(rows.Count - 1))
        {
            rows[^1].Node.Active = false;
            rows[^1].Node.Destroy();
        }
    }
}
