/*
 * Shows an unlocked feature as a fixed-size tile that stays without picture and name until
 * Initialize fills it and starts its entrance, which LevelupModal calls from its sequence after
 * adding the tile at zero alpha.
 */
using Vexla.Game.Shell.Features;
using Vexla.Protocol.Config;

namespace Vexla.Game.Account.Levels;

/// <summary>A tile with the picture and the name of a feature that has just been unlocked.</summary>
public sealed class FeatureBox : View
{
    readonly Image picture = new Image().Sized(80);
    readonly Label featureName = Theme.Caption(null, TextSize.Small).Sized(156, 30);

    public void Initialize(FeatureType feature)
    {
        picture.Picture = feature == FeatureType.None ? null : Assets.Picture("Art/Icons/" + IconOf(feature));
        featureName.Localized(feature == FeatureType.None ? "" : $"{feature}");
        this.FadeIn(0.3f).Eased(Ease.OutQuad);
        this.PopIn(0.4f);
    }

    protected override Node Build() =>
        Layout.Column(picture, featureName, Theme.Badge(Theme.Title("UNLOCKED", TextSize.Tiny)).Straddle(Anchor.Top))
            .Gap(0).Padded(new Insets(0, 14, 0, 8)).Sized(176, 150).Having(Theme.Panel(Tone.Blue));

    /// <summary>
    /// A feature without an entry in the registry, or whose entry has no icon, falls back to
    /// "events".
    /// </summary>
    static string IconOf(FeatureType feature) => FeatureRegistry.Facts.GetValueOrDefault(feature)?.Icon ?? "events";
}
