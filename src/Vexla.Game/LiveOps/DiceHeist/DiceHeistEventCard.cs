using Vexla.Game.Account;
using Vexla.Game.Shell.Lobby;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.LiveOps.DiceHeist;

/// <summary>The heist's card on the events page: its state, and the tumbler dice held while the vault is not cracked.</summary>
public sealed class DiceHeistEventCard() : EventCard(FeatureEventType.DiceHeist)
{
    readonly Label tumblerDiceCounter = Theme.Number("", TextSize.Small);
    Node tumblerDiceParent = new("TumblerDice");

    public string TumblerDice => tumblerDiceCounter.Text;
    public bool ShowsTumblerDice => tumblerDiceParent.Active;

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
        tumblerDiceCounter.Text = $"{heist.TumblerDice}";
    }

    protected override Node Build()
    {
        var card = base.Build();
        tumblerDiceParent = Layout.Row(new TumblerDiceIcon(40), tumblerDiceCounter).Gap(4).Padded(10, 2).Having(Theme.Slot())
            .Pin(Anchor.TopRight, -70, -18).Hidden();
        card.Add(tumblerDiceParent);
        return card;
    }
}
