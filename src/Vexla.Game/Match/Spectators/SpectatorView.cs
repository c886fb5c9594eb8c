/*
 * Shows up to three spectators as pictures, with a count and a tooltip of their names. A slot's
 * UserID is the record of who holds it, so finding, adding and removing a spectator all go by that
 * id. The tooltip runs on one tween sequence plus the flags animating and IsTooltipOpen: a tap
 * opens it, and when the hold ends the sequence calls the same tap handler to close it.
 */
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Match.Spectators;

/// <summary>Who is watching: a strip of the first few spectators with their number. A tap lists their names for a moment.</summary>
public sealed class SpectatorView : View
{
    const int Slots = 3;
    const float ScaleSeconds = 0.3f;
    const float HoldSeconds = 3;

    readonly SpectatorProfile[] spectatorProfiles = [.. Enumerable.Range(0, Slots).Select(_ => new SpectatorProfile())];
    readonly Label spectatorCount = Theme.Number("0", TextSize.Small);
    readonly Stack toolTip = Theme.Bubble(Theme.Title("SPECTATORS", TextSize.Body)).Gap(2);
    Sequence? tooltipSeq;
    bool animating;

    public bool IsTooltipOpen { get; private set; }

    /// <summary>Shows the first of the room's spectators, and counts them all.</summary>
    public void Init(IReadOnlyList<Spectator>? spectators)
    {
        foreach (var slot in spectatorProfiles)
            slot.Reset();
        // Zip stops at the shorter side: five spectators fill three slots while the count below
        // reads 5, and one spectator leaves two slots free.
        foreach (var (slot, spectator) in spectatorProfiles.Zip(spectators ?? []))
            slot.Init(spectator);
        spectatorCount.Text = $"{spectators?.Count ?? 0}";
        HideTooltip();
    }

    /// <summary>Gives a newcomer the first free slot, if there is one.</summary>
    public void AddSpectator(Spectator? spectator)
    {
        // Turns away, in this order, a null spectator or one without an id, an id that already
        // holds a slot, and anyone when the strip is full. A free slot is found by its empty
        // UserID, which Reset leaves behind.
        if (spectator is not { UserId: { Length: > 0 } id } || SlotOf(id) is not null || SlotOf("") is not { } free)
            return;

        free.Init(spectator);
        spectatorCount.Text = $"{GetSpectatorCount()}";
    }

    public void RemoveSpectator(string? userID)
    {
        if (string.IsNullOrEmpty(userID) || SlotOf(userID) is not { } slot)
            return;

        slot.Reset();
        spectatorCount.Text = $"{GetSpectatorCount()}";
        // Once the last slot is freed, this closes an open tooltip. If the tooltip is closed or
        // still scaling, the handler returns without doing anything.
        if (GetSpectatorCount() == 0)
            OnClickSpectatorsInfo();
    }

    /// <summary>Takes the pictures off the strip, without freeing their slots.</summary>
    public void HideSpectators()
    {
        foreach (var slot in spectatorProfiles)
            slot.Hidden();
    }

    /// <summary>The number of slots in use.</summary>
    public int GetSpectatorCount() => spectatorProfiles.Count(slot => slot.UserID != "");

    public void OnClickSpectatorsInfo()
    {
        if (animating || (!IsTooltipOpen && GetSpectatorCount() == 0))
            return;

        // A tap during the hold finds the opening sequence still running. Left alive, it would
        // complete later and call this handler again, reopening the tooltip just closed.
        tooltipSeq?.Kill();
        animating = true;
        tooltipSeq = IsTooltipOpen
            ? this.NewSequence().Append(ScaleTooltip(0)).OnComplete(HideTooltip)
            : OpenTooltip();
    }

    protected override Node Build() =>
        Layout.Row(Theme.Icon("eye", 32), spectatorCount).With(spectatorProfiles).Gap(6).Padded(14, 0).Tall(44)
            .Having(Theme.Slot()).Having(new Button(OnClickSpectatorsInfo))
            .With(toolTip.With(spectatorProfiles.Select(slot => slot.PlayerName))
                .Straddle(Anchor.Bottom, 0, -18).Pivoted(Anchor.Top).Sorted(Board.MatchSorting.Chat).Hidden());

    SpectatorProfile? SlotOf(string userID) => Array.Find(spectatorProfiles, slot => slot.UserID == userID);

    Sequence OpenTooltip()
    {
        toolTip.Scaled(0).SetActive(true);
        // The flags change as soon as the bubble is at full size, so that a tap can close it
        // during the hold instead of being dropped as one made in mid-animation.
        return this.NewSequence()
            .Append(ScaleTooltip(1))
            .AppendCallback(() => (animating, IsTooltipOpen) = (false, true))
            .AppendInterval(HoldSeconds)
            .OnComplete(OnClickSpectatorsInfo);
    }

    Tweener ScaleTooltip(float scale) => toolTip.TweenScale(scale, ScaleSeconds).Eased(Ease.InOutQuad);

    void HideTooltip()
    {
        tooltipSeq?.Kill();
        animating = IsTooltipOpen = toolTip.Node.Active = false;
    }
}
