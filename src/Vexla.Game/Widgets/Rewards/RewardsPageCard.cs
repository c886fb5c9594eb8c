/*
 * Switches a card between three faces that share one space: the collect button, the timer and a
 * locked message. SetInfo chooses the picture, title and target modal, while the state methods
 * pass the part to keep to ShowOnly, which hides the other two. ShowCount then sets the badge and
 * the button's colour.
 */
using Vexla.Game.Widgets.Timers;

namespace Vexla.Game.Widgets.Rewards;

public enum RewardsCardType
{
    LuckyDice,
    MagicPick,
    RewardBox,
}

/// <summary>A source of free rewards: ready to collect, waiting for its timer, or locked.</summary>
public sealed class RewardsPageCard : View
{
    readonly Image icon = new Image().Sized(120);
    readonly Label title = Theme.Title(null, TextSize.Large).Within(340);
    readonly Label info = Theme.Light(null, TextSize.Small).Within(340).Hidden();
    readonly Label notifCount = Theme.Number("", TextSize.Small);
    readonly ThemeButton collectBtn = Theme.Button(Tone.Green, "COLLECT").Sized(220, 72);
    readonly Node notif;
    /// <summary>
    /// Read at the time of the click, so the handler attached in Build opens the modal of the
    /// latest SetInfo.
    /// </summary>
    string modalName = "";

    public RewardsPageCard() => notif = Theme.Badge(notifCount).Hidden();

    public CountDownTimer Timer { get; } = CountDownTimer.Pill(TextSize.Body).Hidden();

    public void SetInfo(RewardsCardType type)
    {
        (var picture, var tag, modalName) = type switch
        {
            RewardsCardType.LuckyDice => ("dice", "LUCKY_DICE", ModalNames.LuckyDiceModal),
            RewardsCardType.MagicPick => ("magic-card", "MAGIC_PICK", ModalNames.MagicPickModal),
            _ => ("gift", "RewardBox", ModalNames.RewardBoxModal),
        };
        icon.Show("Art/Icons/" + picture);
        title.Localized(tag);
    }

    public void SetNotifActive(int count)
    {
        ShowOnly(collectBtn);
        ShowCount(count, isReady: true);
    }

    /// <summary>Lucky dice come from friends, not with time, so that card greys its button where the others show their timer.</summary>
    public void SetNotifInactive(RewardsCardType type)
    {
        // A lucky dice card keeps its button in view, drained of colour by ShowCount, with its
        // click handler still attached.
        ShowOnly(type == RewardsCardType.LuckyDice ? collectBtn : Timer);
        ShowCount(0, isReady: false);
    }

    /// <summary>
    /// Needs no ShowCount, since the badge hangs on the collect button and is hidden along with it.
    /// </summary>
    public void SetLockedForMagicPick() => ShowOnly(info.Localized("MAGIC_PICK_UNLOCK_MSG"));

    protected override Node Build()
    {
        collectBtn.Clicked += () => ModalManager.Instance.OpenModal(modalName);
        return Layout.Row(icon, Layout.Column(title, collectBtn.With(notif), Timer, info).Gap(12).Flexible())
            .Padded(32, 0).InReadingOrder().Sized(560, 190).Having(Theme.Panel(Tone.Violet, 32));
    }

    void ShowOnly(INode shown)
    {
        // Compares by reference, so the argument must be one of these three objects; anything else
        // would hide them all.
        foreach (var part in new INode[] { collectBtn, Timer, info })
            part.SetActive(part == shown);
    }

    void ShowCount(int count, bool isReady)
    {
        notifCount.Text = $"{count}";
        notif.Active = isReady;
        collectBtn.Node.Saturation = isReady ? 1 : 0;
    }
}
