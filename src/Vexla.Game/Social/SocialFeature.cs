using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;
using Vexla.Game.Social.Profiles;

namespace Vexla.Game.Social;

/// <summary>Friends, buddies, profiles and blocking, and what a reload forgets of them.</summary>
[Feature]
sealed class SocialFeature : Feature
{
    public override void AddCommands(CommandTable table)
    {
        new FriendHandlers().AddTo(table);
        new PrivacyHandlers().AddTo(table);
    }

    // Once the login's record is stored: the lists that came with it, and the friends' details and statuses to fetch.
    public override IEnumerable<LoginStep> LoginSteps => [new(50, Reply: SocialHandover.Apply)];

    // The friends first of the features, after the match; the profiles after the purchases.
    public override IEnumerable<ReloadStep> ReloadSteps =>
        [new(50, () => FriendsManager.Instance.Reload()), new(65, () => ProfileManager.Instance.Reload())];
}
