using Vexla.Game.Match;
using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Game.Social.Profiles;

/// <summary>Opens the profile of a seat that the match screen asks for: the user's own, a player's, or the bot's card.</summary>
public sealed class SeatProfiles : Component
{
    protected override void OnEnable() => this.Listen(Events.OpenProfile, Open);

    static void Open(EventDataProfile seat)
    {
        var match = GameManager.Instance;
        if (match.GameData is not { } data || data.GetPlayer(seat.Index) is not { } player)
            return;

        var profiles = ProfileManager.Instance;
        if (seat.Index == data.GetSelfIndex())
            profiles.OpenSelfProfile(canEdit: false, lobbyProfileClick: false);
        else if (match.GameState is GameState.Active or GameState.Over && data.GetPlayerStat(player.GameCode) is { } stat)
            OpenSheet(ProfileManager.DataOf(stat, matchIsOver: match.GameState == GameState.Over));
        else if (match.GameConfig is { IsRemoteGame: true } && player.GameCode.Length > 0)
            profiles.OpenProfile(player.Fbid, player.GameCode, player.Name, player.ProfilePicURL, "");
        else
            OpenSheet(BotCard(player));
    }

    static void OpenSheet(ProfileSheetData data)
    {
        AudioManager.Instance.PlayClickEffect();
        ModalManager.Instance.OpenProfileSheet(data, "");
    }

    /// <summary>The bot has no record: its name, picture and country, and nothing to befriend or block.</summary>
    static ProfileSheetData BotCard(PlayerData bot) => new()
    {
        Identity = bot.Identity,
        Index = bot.Index,
    };
}
