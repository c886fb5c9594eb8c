/*
 * Lays out a fixed number of BuyOption cards under a heading and fills them from the cohort's pack
 * list. Cards are made once in the constructor; Initialize matches them to packs by position and
 * can run again whenever prices or packs change. A shelf given a tooltip tag also gets an info
 * button, whose taps run ShowTooltip.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Protocol.Config;

namespace Vexla.Game.Store.Catalogue;

/// <summary>A shelf of the store: the packs of one kind for the player's cohort, under a heading.</summary>
public sealed class BuySection : View
{
    const float TooltipSeconds = 2;

    readonly List<BuyOption> buyOptions;
    readonly Node tooltip;
    Sequence? hideTooltipSeq;

    public BuySection(StoreType storeType, string titleTag, string icon, int cards, string? tooltipTag = null)
    {
        this.storeType = storeType;
        // This count is the most packs the shelf can show, since no cards are added later.
        buyOptions = [.. Enumerable.Range(0, cards).Select(_ => new BuyOption())];
        (TitleTag, Icon, TooltipTag) = (titleTag, icon, tooltipTag);
        tooltip = Theme.Bubble(Theme.Body(tooltipTag, TextSize.Small).Within(360)).Pin(Anchor.TopRight, -10, -70).Hidden().Node;
    }

    StoreType storeType;

    public StoreType StoreType => storeType;
    public IReadOnlyList<BuyOption> BuyOptions => buyOptions;
    string TitleTag { get; }
    string Icon { get; }
    string? TooltipTag { get; }

    /// <summary>Fills a card for each pack and hides the cards that have none.</summary>
    public void Initialize(StoreType type)
    {
        storeType = type;
        var options = StoreConfig.GetStoreOptionsForUserCohort(type);
        foreach (var (index, card) in buyOptions.Index())
        {
            // With six cards and four packs, the last two cards are hidden; with eight packs, the
            // last two packs are not shown. A hidden card returns once it has a pack, because its
            // own Initialize activates it.
            if (index >= options.Count)
                card.Hidden();
            else
                card.Initialize(type, options[index], miniShop: false);
        }
    }

    /// <summary>Pops the shelf's explanation up, or away; it leaves by itself after two seconds.</summary>
    public void ShowTooltip()
    {
        // Stops the pending timed close first, or one left from an earlier tap could shrink a
        // bubble that was just reopened.
        hideTooltipSeq?.Kill();
        tooltip.KillTweens();
        if (tooltip.Active)
        {
            // The bubble stays active until the shrinking ends, so a tap during it counts as
            // another close.
            tooltip.TweenScale(0, 0.3f).Eased(Ease.InBack).OnComplete(() => tooltip.Active = false);
            return;
        }

        tooltip.Active = true;
        tooltip.Scale = Vector2.Zero;
        tooltip.TweenScale(1, 0.3f).Eased(Ease.OutBack);
        // The wait includes the 0.3 seconds of growing: 2.3 seconds, then 0.3 of shrinking, so the
        // bubble is gone 2.6 seconds after the tap.
        hideTooltipSeq = this.NewSequence()
            .AppendInterval(TooltipSeconds + 0.3f)
            .Append(tooltip.TweenScale(0, 0.3f).Eased(Ease.InBack))
            .OnComplete(() => tooltip.Active = false);
    }

    protected override Node Build()
    {
        var info = TooltipTag is null ? null : Theme.IconButton(Tone.Violet, "info", ShowTooltip, 46).Pin(Anchor.Right, -14, 0);
        var heading = Layout.Box(Dialog.Width + 20, 64,
            Theme.Rounded(Tone.Violet, 22).Fill(),
            Layout.Row(Theme.Icon(Icon, 44), Theme.Title(TitleTag, TextSize.Large).Within(380)).Gap(10).InReadingOrder(),
            info);
        return Layout.Column(heading, Layout.Grid(3, buyOptions).Gap(16).InReadingOrder(), tooltip).Gap(16).Named($"Section{storeType}");
    }
}
