using Vexla.Protocol.Config;

namespace Vexla.Game.LiveOps.DiceHeist;

/// <summary>The picture of the running heist's royal die, fetched by its address and put over an image that still stands.</summary>
static class RoyalDicePicture
{
    public static void LoadInto(Image royalDice, View owner) =>
        AssetCatalogManager.Instance.LoadAssetAsync(Addresses.GetNeutralDiceFaceAddress(DiceHeistConfig.GetCurrentDiceHeistRoyalDice()), picture =>
        {
            if (picture is not null && !owner.Node.IsDestroyed)
                royalDice.Override = picture;
        });
}
