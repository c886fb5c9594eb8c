/*
 * Holds two dice pictures and the three frames that they share, which callers step through with
 * the Switch methods. The frames start in design "0", and SetRollingDice replaces them as pictures
 * load; a die already showing a frame changes only at its next switch.
 */
namespace Vexla.Game.Match.DiceTray;

/// <summary>A pair of rolling dice in an equipped design, for a clip to step through: frames 0 and 1 tumble, frame 2 rests.</summary>
public sealed class CustomDiceRollAnimHelper : View
{
    readonly Picture[] rollingSprites = [DiceArt.Face("0", 2, rolling: true), DiceArt.Face("0", 5, rolling: true), DiceArt.Face("0", 5)];

    public Image Dice1 { get; } = new Image().Sized(112);

    public Image Dice2 { get; } = new Image().Sized(112);

    public void SwitchDice1State(int frame) => Dice1.Picture = rollingSprites[frame];

    public void SwitchDice2State(int frame) => Dice2.Picture = rollingSprites[frame];

    public void SetRollingDice(string diceID)
    {
        string[] addresses =
            [Addresses.GetDiceRollAddress(diceID, 2), Addresses.GetDiceRollAddress(diceID, 5), Addresses.GetDiceFaceAddress(diceID, 5)];
        // Each load fills its own slot, in the order of rollingSprites; a null picture keeps the
        // frame already there.
        foreach (var (frame, address) in addresses.Index())
            AssetCatalogManager.Instance.LoadAssetAsync(address, picture => rollingSprites[frame] = picture ?? rollingSprites[frame]);
    }

    protected override Node Build()
    {
        Dice1.Picture = Dice2.Picture = rollingSprites[^1];
        return Layout.Row(Dice1, Dice2);
    }
}
