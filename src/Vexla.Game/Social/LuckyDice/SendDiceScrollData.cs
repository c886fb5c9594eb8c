using Vexla.Game.Widgets.Lists;

namespace Vexla.Game.Social.LuckyDice;

/// <summary>A friend, or the house's own sender, who can be sent a lucky die.</summary>
public sealed class SendDiceScrollData : BaseScrollData
{
    public string Name { get; init; } = "";
    public string AvatarId { get; init; } = "";
    public string FrameID { get; init; } = "";
    public string Fbid { get; init; } = "";
    public string GameCode { get; init; } = "";
    public string ProfilePicUrl { get; init; } = "";
    public int Level { get; init; }

    /// <summary>What the send and its cooldown go by: the social id when there is one, else the game code.</summary>
    public string UniqueId => Fbid.Length > 0 ? Fbid : GameCode;
}
