using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;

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

    // The first of the features, after the match.
    public override IEnumerable<ReloadStep> ReloadSteps => [new(50, () => FriendsManager.Instance.Reload())];
}
