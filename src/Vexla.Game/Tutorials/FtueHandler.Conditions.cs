using Vexla.Game.Account;
using Vexla.Game.Shell.Features;
using Vexla.Protocol.Config;

namespace Vexla.Game.Tutorials;

public sealed partial class FtueHandler
{
    /// <summary>Whether a feature's tutorial is due, as its feature tells. Asking may also bring its stored mark in line with the level.</summary>
    public static bool CanShowFtueForFeature(FeatureType feature) =>
        UserManager.Instance.UserData is { } user
        && FeatureRegistry.Facts.GetValueOrDefault(feature)?.IsTutorialDue is { } isDue
        && isDue(user);
}
