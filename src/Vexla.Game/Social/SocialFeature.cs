using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;
using Vexla.Game.Social.Invites;
using Vexla.Game.Social.Profiles;

namespace Vexla.Game.Social;

/// <summary>Friends, buddies, profiles and blocking, the suggestion to invite a friend, and what a reload forgets of them.</summary>
[Feature]
sealed class SocialFeature : Feature
{
    public override void AddCommands(CommandTable table)
    {
        new FriendHandlers().AddTo(table);
        new PrivacyHandlers().AddTo(table);
    }

    // After the season pass offer, before the free rewards; a full queue does not hold it back.
    public override IEnumerable<PopupStep> PopupSteps => [new(130, InvitationPopup.CheckForInvitation)];

    // The friends first of the features, after the match; the profiles after the purchases.
    public override IEnumerable<ReloadStep> ReloadSteps =>
        [new(50, () => FriendsManager.Instance.Reload()), new(65, () => ProfileManager.Instance.Reload())];
}
