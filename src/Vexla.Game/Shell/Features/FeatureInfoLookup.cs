using Vexla.Protocol.Config;

namespace Vexla.Game.Shell.Features;

/// <summary>Looks a feature's <see cref="FeatureInfo"/> up among the facts that the features give.</summary>
public static class FeatureInfoLookup
{
    extension(FeatureInfo)
    {
        /// <summary>Null for a feature that has none of these.</summary>
        public static FeatureInfo? GetFeatureInfo(FeatureType feature) => FeatureRegistry.Facts.GetValueOrDefault(feature)?.Info;
    }
}
