/*
 * Fills one card of an offer, deals it and passes a pick on to the run. SetupWildcard leaves the
 * button shut, FlyCard opens it, and a click goes through ApplyWildcard to the server mirror, the
 * hub and then OnWildcardClicked. That signal is static, so the cards on show hear of the pick and
 * run Leave. AnimationEventReset ends the offer by putting the effects out and raising CloseMe.
 */
using System.Text.RegularExpressions;

namespace Gloamreach.Game.Run.Wildcards;

/// <summary>One card of an offer.</summary>
public sealed partial class Wildcard3d : Behaviour
{
    /// <summary>
    /// Indexed by posIndex, so a card that can be chosen must sit in slot 0, 1 or 2.
    /// </summary>
    static readonly string[] FlightBySlot = ["FlyLeft", "FlyMid", "FlyRight"];

    /// <summary>A card was chosen, in that slot.</summary>
    public static Signal<int> OnWildcardClicked = new();

    /// <summary>The offer is over: every card puts its effects out.</summary>
    public static Signal ResetCardEffects = new();

    public Animator animator = null!;
    public Button button = null!;
    public Label title = null!, description = null!, levelText = null!;
    public Color numberColor = Color.White;
    public Image symbol = null!, gem = null!;

    /// <summary>The parts that take the card's own colour.</summary>
    public Image[] tinted = [];

    /// <summary>One for each level. Those owned are lit, and the one on offer glows.</summary>
    public LevelPip[] pips = [];

    public Sparkles gemShine = null!;
    public Node LinesVFX = null!, FlareVFX = null!, FlashVFX = null!, Flame = null!;
    public SoundClip[] sfx_cardpick = [], sfx_cardFlip = [];

    int posIndex;

    public WildCardData? Card { get; private set; }

    [GeneratedRegex(@"\+?\d+(\.\d+)?%?")]
    private static partial Regex Number { get; }

    public void SetupWildcard(WildCardData data, int index, int cardLevel)
    {
        (Card, posIndex) = (data, index);
        (title.Text, levelText.Text) = (data.Name, $"{cardLevel}");
        // Colours each number together with its sign and percent mark: in "+12.5% damage for 3
        // turns" it wraps "+12.5%" and "3". Trimming keeps a single # whether or not ToHex
        // supplies one.
        description.Text =
            Number.Replace(data.DescriptionAt(cardLevel), $"<color=#{numberColor.ToHex().TrimStart('#')}>$0</color>");
        symbol.Sprite = data.Symbol;
        gem.Sprite = WildcardIcons.Instance!.GetSpriteFromGroup(data.GroupId);
        gemShine.Color = WildcardIcons.Instance.GetColorFromGroup(data.GroupId);
        // The symbol's own tint wins; a missing symbol or a white tint falls back to the group
        // colour, which must already be in gemShine.
        var color = data.Symbol is { } sprite && sprite.Tint != Color.White ? sprite.Tint : gemShine.Color;
        foreach (var part in tinted)
            part.Color = color.WithAlpha(part.Color.A);
        // At cardLevel 3 the pips 0 and 1 are owned and pip 2 is on offer. When MaxRepeats exceeds
        // the number of pips, exists is false for the whole row.
        for (var i = 0; i < pips.Length; i++)
            pips[i].Show(exists: data.MaxRepeats <= pips.Length, owned: i + 1 < cardLevel, offered: i + 1 == cardLevel);

        // Burns only when the level on offer is the card's last.
        Flame.Active = cardLevel == data.MaxRepeats;
        HideEffects();
        button.BlocksInput = false;
        animator.SetTrigger("ResetAll");
    }

    /// <summary>Deals the card; only then can it be chosen.</summary>
    public void FlyCard()
    {
        animator.ResetTriggers();
        animator.SetTrigger("FlyUp");
        button.BlocksInput = true;
    }

    public void ApplyWildcard(WildCardData card)
    {
        SpacetimeMirror.SelectCard(card.Address);
        Hub.Gameplay.OnWildcardSelected.Invoke(card);
        OnWildcardClicked.Invoke(posIndex);
        Sounds.Play(sfx_cardpick);
    }

    public void AnimationEventLines() => LinesVFX.Active = true;

    public void AnimationEventFlare() => FlareVFX.Active = true;

    public void AnimationEventFlash()
    {
        Sounds.Play(sfx_cardFlip);
        FlashVFX.Active = true;
    }

    public void AnimationEventReset()
    {
        ResetCardEffects.Invoke();
        Wildcard3DController.CloseMe.Invoke();
    }

    protected override void WhenCreated()
    {
        // Card is read at the click, so this one handler serves later offers too; SetupWildcard
        // must have run by then.
        button.Clicked += () => ApplyWildcard(Card!);
        Listen(OnWildcardClicked, Leave);
        Listen(ResetCardEffects, HideEffects);
    }

    void HideEffects() => LinesVFX.Active = FlareVFX.Active = FlashVFX.Active = false;

    void Leave(int chosenSlot)
    {
        // Shut on the chosen card and the others alike, so that no second pick can be made while
        // they leave.
        button.BlocksInput = false;
        animator.ResetTriggers();
        animator.SetTrigger(chosenSlot == posIndex ? FlightBySlot[posIndex] : "ScaleDown");
    }
}
