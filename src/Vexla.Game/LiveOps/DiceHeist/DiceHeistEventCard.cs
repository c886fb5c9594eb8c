using Vexla.Game.Account;
using Vexla.Game.Shell.Lobby;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.LiveOps.DiceHeist;

/// <summary>
/// The heist's card on the events page: its state, the event's royal die, and the tumbler dice held while the vault is not
/// cracked. Its info control explains the event.
/// </summary>
/// <param name="isCallout">In the events callout a tap leads to the events page.</param>
public sealed class DiceHeistEventCard(bool isCallout = false) : EventCard(FeatureEventType.DiceHeist, isCallout)
{
    readonly Label tumblerDiceCounter = Theme.Number("", TextSize.Small);
    readonly Image royalDice = new Image("Art/Dice/0").Sized(70);
    Node tumblerDiceParent = new("TumblerDice");

    public string TumblerDice => tumblerDiceCounter.Text;
    public bool ShowsTumblerDice => tumblerDiceParent.Active;
    public Picture? RoyalDice => royalDice.Override;

    public override void Initialize()
    {
        base.Initialize();
        UpdateDiceHeistInfo();
    }

    void UpdateDiceHeistInfo()
    {
        if (UserManager.Instance.UserData is not { DiceHeistData: { } heist } user)
            return;
        tumblerDiceParent.Active = !user.IsDiceHeistCompleted() && Status.Status == FeatureEventStatus.Active;
        tumblerDiceCounter.Text = $"{heist.ShownTumblerDice()}";
        RoyalDicePicture.LoadInto(royalDice, this);
    }

    protected override void OnClickInfo() => OpenInfoModal();

    public void OpenInfoModal() => ModalManager.Instance.OpenModal(ModalNames.DiceHeistInfoModal);

    protected override Node Build()
    {
        var card = base.Build();
        // The dice held sit on the picture's corner, clear of the event's name, which may be long.
        tumblerDiceParent = Layout.Row(new TumblerDiceIcon(40), tumblerDiceCounter).Gap(4).Padded(10, 2).Having(Theme.Slot())
            .Pin(Anchor.TopLeft, 12, -12).Hidden();
        card.Add(tumblerDiceParent);
        // The royal die rests on the vault's coins, where the picture's plain die stood.
        card.Add(royalDice.Pin(Anchor.Left, 44, -34).Rotated(-14));
        return card;
    }
}
