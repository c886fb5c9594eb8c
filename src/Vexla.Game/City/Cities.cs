using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Match.Results;
using Vexla.Protocol.Config;
using Vexla.Protocol.Users;

namespace Vexla.Game.City;

/// <summary>Reads the player's city together with its configuration. Buildings are addressed by position, the first being 0.</summary>
public static class Cities
{
    public static CityConfig Current => Get(UserManager.Instance.User.CurrentCityInfo.ID);

    public static IReadOnlyList<BuildingInfo> Buildings => UserManager.Instance.User.CurrentCityInfo.BuildindInfoList ?? [];

    /// <summary>The tag of the name of the current city's building at a position.</summary>
    public static string BuildingTag(int position) => $"BUILDING_{Current.Id}_{position + 1}";

    /// <summary>
    /// A city's name as the player reads it: the game's own cities are translated by their number, as long as the configuration
    /// gives them the name they came with; a name that a download gives is shown as it stands.
    /// </summary>
    public static string NameOf(CityConfig city)
    {
        var name = city.Name ?? "";
        var id = city.Id.ToString(CultureInfo.InvariantCulture);
        var tag = $"CITY_NAME_{id}";
        return LocaleManager.Instance.HasTag(tag) && ConfigManager.Instance.GetBuiltInCityConfig(id).Name == name
            ? LocaleManager.Instance.GetLocaleString(tag)
            : name;
    }

    public static CityConfig Get(int cityId) => ConfigManager.Instance.GetCityConfig(cityId.ToString(CultureInfo.InvariantCulture));

    /// <summary>The pips that the building's next level costs; null at its top level.</summary>
    public static int? UpgradeCost(int position) =>
        Buildings[position].CurrentLevel is var level && level < Current.GetBuildingMaxLevel(position)
            ? Current.GetNextUpgradeCost(position, level)
            : null;

    public static bool CanUpgrade(int position) => UserManager.Instance.User.Pips >= UpgradeCost(position);

    /// <summary>What completing a city pays, leaving out empty entries and unknown kinds.</summary>
    public static List<RewardFeedbackPlayer.Data> RewardsOf(CityConfig city) =>
        [.. (city.Reward ?? []).Select(ToReward).Where(reward => reward.Quantity != 0)];

    static RewardFeedbackPlayer.Data ToReward(RewardsInfo info) => (info.Type, info.Value) switch
    {
        (1, { } value) => new(RewardFeedbackPlayer.Coins, value.Coins),
        (2, { } value) => new(RewardFeedbackPlayer.Pips, value.Pips),
        (3, { } value) => new(RewardFeedbackPlayer.Gems, value.Gems),
        _ => default,
    };
}
