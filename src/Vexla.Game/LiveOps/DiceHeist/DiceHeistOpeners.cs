namespace Vexla.Game.LiveOps.DiceHeist;

/// <summary>The opener of the heist's tumbler dice shop.</summary>
public static class DiceHeistOpeners
{
    extension(ModalManager manager)
    {
        public void OpenTumblerDicePurchaseModal() => manager.OpenUnlessOpen(ModalNames.TumblerDicePurchaseModal);
    }
}
