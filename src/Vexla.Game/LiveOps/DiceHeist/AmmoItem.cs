/*
 * Shows one ammo pickup as a star with its unit count. Initialize resets the view and shows it
 * only for uncollected dice heist ammo; UpdateAmmoState then switches picking and bobbing on or
 * off, and OnPicked hides it.
 */
using Vexla.Protocol.Rooms;

namespace Vexla.Game.LiveOps.DiceHeist;

/// <summary>One pickup of heist ammo on a board point, with its units. It bobs while a seat can pick it.</summary>
public sealed class AmmoItem : View
{
    readonly Label ammoCounter = Theme.Number("", TextSize.Small);
    readonly Node marker = new("Marker");

    public AmmoData? AmmoData { get; private set; }
    public bool IsPickable { get; private set; }

    public void Initialize(AmmoData? ammoData)
    {
        DisableAll();
        if (ammoData is null)
            return;
        // Stored before the next check, so AmmoData is set even for an item that stays hidden;
        // after a null argument it keeps its previous value.
        AmmoData = ammoData;
        if (ammoData.AmmoType != AmmoType.DiceHeist || ammoData.Collected)
            return;
        Node.Active = true;
        ammoCounter.Text = $"{ammoData.Units}";
    }

    public void DisableAll()
    {
        marker.KillTweens();
        IsPickable = false;
        Node.Active = false;
    }

    public void UpdateAmmoState(bool readyToPick)
    {
        IsPickable = readyToPick;
        // Stopping the loop and returning to zero keeps repeated calls from stacking tweens or
        // leaving the marker raised.
        marker.KillTweens();
        marker.Y = 0;
        if (readyToPick)
            marker.NewSequence().Append(marker.TweenY(8, 0.4f).Eased(Ease.InOutSine)).Append(marker.TweenY(0, 0.4f).Eased(Ease.InOutSine)).Looped();
    }

    public void OnPicked() => Node.Active = false;

    protected override Node Build() =>
        Layout.Box(56, 56, marker.Fill().With(Theme.Icon("star", 44), ammoCounter.Pin(Anchor.BottomRight, 4, -4)));
}
