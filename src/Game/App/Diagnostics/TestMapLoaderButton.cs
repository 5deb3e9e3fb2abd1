/*
 * Each press invokes ArenaSelectionManager.TryStartGame with the chosen campaign's address and its
 * game mode as a number.
 */
using Gloamreach.Game.Menu.Arena;

namespace Gloamreach.Game.App;

/// <summary>Embarks straight into one campaign, locked or not.</summary>
public sealed class TestMapLoaderButton : Behaviour
{
    public Button _button = null!;
    public CampaignAsset _campaignAsset = null!;

    public void HandleButtonClicked() =>
        ArenaSelectionManager.TryStartGame.Invoke(_campaignAsset.Address, (int)_campaignAsset.GameMode);

    /// <summary>
    /// Paired with WhenDisabled, so that switching the object off and on does not make one press
    /// start the game twice.
    /// </summary>
    protected override void WhenEnabled() => _button.Clicked += HandleButtonClicked;

    protected override void WhenDisabled() => _button.Clicked -= HandleButtonClicked;
}
