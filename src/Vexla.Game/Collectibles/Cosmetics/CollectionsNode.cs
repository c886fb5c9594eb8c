/*
 * Shows a padlock unless one of two static conditions holds: the level for the season pass is
 * reached, or the user has a reason to see special dice. The collections page reads the same
 * conditions to choose its tabs and to refuse entry. Offer, XP and user events recompute the icon.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Protocol.Config;

namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>The padlock on the way into the collections page, which opens once the player has something to collect.</summary>
public sealed class CollectionsNode : View
{
    readonly Image lockIcon = Theme.Icon("lock", 34);

    public static bool HasSeasonDice =>
        ConfigManager.Instance.GetCurrentLevel() >= ConfigManager.Instance.GetUnlockLevelForFeature(FeatureType.SEASON_PASS);

    public static bool HasSpecials =>
        UserManager.Instance is var users && (users.IsActiveOfferHavingDice() || users.HasSpecialDice() || users.CanShowInvitometerPopUp());

    public static bool IsLocked => !HasSeasonDice && !HasSpecials;

    protected override Node Build() => new Node("", lockIcon).At(28, 30);

    protected override void OnEnable()
    {
        this.Listen(Events.OfferUpdated, Refresh);
        this.Listen(Events.XpUpdated, Refresh);
        this.Listen(Events.UserGet, Refresh);
        // The listeners run only upon an event, so this first call matches the icon to the present
        // state.
        Refresh();
    }

    void Refresh() => lockIcon.SetActive(IsLocked);
}
