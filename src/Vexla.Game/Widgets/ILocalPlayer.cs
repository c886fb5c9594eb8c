using Vexla.Protocol;
using Vexla.Protocol.Users;

namespace Vexla.Game.Widgets;

/// <summary>
/// The player of this device as the widgets see them: what shows of them, and the avatar and dice that a reward screen lets
/// them put on at once. The account provides it on the host when it wakes.
/// </summary>
public interface ILocalPlayer
{
    /// <summary>What the player holds of coins, gems or pips; nothing of any other kind.</summary>
    long Balance(GameCurrencyType currency);

    /// <summary>The avatar (the first of the set until the player picks one), the frame and the name; null until there is a profile.</summary>
    PlayerIdentity? Look { get; }

    /// <summary>Whether the player's standing shows as trophies rather than as a skill rating.</summary>
    bool ShowsTrophies { get; }

    /// <summary>Whether the player's standing shows at all.</summary>
    bool ShowsRating { get; }

    bool HasAvatar(string avatarId);

    /// <summary>How many of a die's six faces the player has collected.</summary>
    int DiceFacesCollected(string diceId);

    /// <summary>Puts the avatar on at once and tells the server.</summary>
    void WearAvatar(string avatarId);

    /// <summary>Asks the server to put the dice on; the profile changes with its answer.</summary>
    void UseDice(string diceId);

    /// <summary>The player of the running app; until the account has woken there is nobody to show.</summary>
    static ILocalPlayer? Current => Host.Current.TryGet<ILocalPlayer>();
}
