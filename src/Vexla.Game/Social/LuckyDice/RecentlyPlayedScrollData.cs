using Vexla.Game.Widgets.Lists;

namespace Vexla.Game.Social.LuckyDice;

/// <summary>Someone met in a recent match who is not yet a friend.</summary>
public sealed class RecentlyPlayedScrollData : BaseScrollData
{
    public string Name { get; init; } = "";
    public string AvatarId { get; init; } = "";
    public string FrameID { get; init; } = "";
    public string Fbid { get; init; } = "";
    public string GameCode { get; init; } = "";
    public string ProfilePicUrl { get; init; } = "";
    public string UniqueId => Fbid.Length > 0 ? Fbid : GameCode;
}
