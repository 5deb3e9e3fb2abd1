/*
 * Prices a reset of the talent page, checks that it is possible and sends it. WhenEnabled paints
 * the price and sets the button through CanReset, and HandleReset runs the same check again before
 * it asks the server.
 */
using System.Diagnostics.CodeAnalysis;

namespace Gloamreach.Game.Menu.Talents;

/// <summary>Offers to forget every talent, for a price in rubies that doubles with each reset.</summary>
public sealed class TalentResetModal : Behaviour
{
    public Button reset = null!, later = null!;
    public Label cost = null!, missingResources = null!;
    public Color canResetColor, cannotResetColor;
    public SoundClip? sfx_cancel, sfx_reset;

    static bool CanPay => CurrencyManager.LevelGems >= ResetCost();

    public static int ResetCost() => StTalentUtil.TalentResetCost(BootstrapperConfig.TalentResets);

    /// <summary>Shows why not, when it cannot.</summary>
    public bool CanReset([NotNullWhen(true)] out StTalent? talent)
    {
        // Cleared first, because the checks below write only on failure. The first failure ends
        // the chain, so an empty page hides a lack of rubies.
        missingResources.Text = "";
        return PageHasTalents(out talent) && HasEnoughCurrency();
    }

    public bool PageHasTalents([NotNullWhen(true)] out StTalent? talent)
    {
        talent = SpacetimeMirror.Sheet.GetTalentsOnPage(TalentNode.Page).FirstOrDefault();
        if (talent is null)
            missingResources.Text = "No talents to reset";
        return talent is not null;
    }

    public bool HasEnoughCurrency()
    {
        if (!CanPay)
            missingResources.Text = "Not enough Rubies to reset";
        return CanPay;
    }

    public void HandleReset()
    {
        // Rubies or talents may have changed since the modal opened, so the button's state is not
        // relied on.
        if (!CanReset(out var talent))
            return;

        // The page's first talent supplies the id for the request.
        SpacetimeMirror.ResetTalents(talent.ServerId);
        Sounds.Play(sfx_reset);
        Node.Active = false;
        GameAnalyticsService.Enqueue(new AnalyticEvent.CurrencySink("Rubies", "Tal Reset", ResetCost()));
    }

    public void CloseModal()
    {
        Node.Active = false;
        Sounds.Play(sfx_cancel);
    }

    protected override void WhenCreated()
    {
        reset.Clicked += HandleReset;
        later.Clicked += CloseModal;
    }

    protected override void WhenEnabled()
    {
        (cost.Text, cost.Color) = (ResetCost().ToString(), CanPay ? canResetColor : cannotResetColor);
        // Called for its side effect too: it fills in or clears the reason shown.
        reset.Interactable = CanReset(out _);
    }
}
