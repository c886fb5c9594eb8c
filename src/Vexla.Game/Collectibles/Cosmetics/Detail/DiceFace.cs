/*
 * Shows one face of a dice, numbered from 1, with a padlock taken at once from the user's faces
 * and a picture that loads asynchronously. Initialize clears the old picture before it calls
 * SetDiceFaceImage, whereas a direct call leaves the old one up until the new one comes.
 */
using Vexla.Game.Account;

namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>One face of a dice in its detail: dimmed under a padlock until the player has it.</summary>
public sealed class DiceFace(float side) : View
{
    readonly Image lockIcon = Theme.Icon("lock", side * 0.42f);
    readonly Image diceImage = new() { Fit = ImageFit.Contain };
    string wanted = "";

    public bool IsLocked => lockIcon.Node.Active;

    public void Initialize(string diceId, int face)
    {
        diceImage.Override = null;
        SetDiceFaceImage(diceId, face);
    }

    public void SetDiceFaceImage(string diceId, int face)
    {
        LockDiceFace(!DiceData.IsFaceUnlocked(face, UserManager.Instance.GetDiceValue(diceId)));
        var address = wanted = Addresses.GetDiceFaceAddress(diceId, face);
        AssetCatalogManager.Instance.LoadAssetAsync(address, picture =>
        {
            // The same view serves one dice after another, so a picture whose address is no longer
            // the last one wanted is dropped.
            if (!IsDestroyed && address == wanted)
                diceImage.Override = picture;
        });
    }

    public void LockDiceFace(bool locked)
    {
        lockIcon.SetActive(locked);
        diceImage.Node.Alpha = locked ? 0.51f : 1;
    }

    protected override Node Build() =>
        Layout.Box(side, side, diceImage.Fill(), lockIcon.Pin(Anchor.BottomRight, -2, 2)).Named("DiceFace");
}
