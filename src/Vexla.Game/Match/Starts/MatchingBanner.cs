using Vexla.Game.Widgets.Avatars;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Match.Starts;

/// <summary>One player's side of the matching overlay: the user's is red, the opponent's blue and mirrored.</summary>
sealed class MatchingBanner(bool isOpponent) : View
{
    const float PortraitSize = 160;

    readonly ProfileHolder profile = new(PortraitSize);
    readonly Label playerName = Theme.Number(size: TextSize.Title).Within(330);
    readonly Label searchText = Theme.Caption("SEARCHING_OPPONENT", TextSize.Large).Within(320).Hidden();
    readonly Node spinner = Layout.Box(PortraitSize, PortraitSize).Hidden();

    public void ShowSearch()
    {
        profile.DisableAll();
        SetSearching(true);
        isFilled = false;
    }

    // Filled in ahead of its showing, so that what pops in has been drawn.
    bool isFilled;

    /// <summary>Fills the side in for a player, without showing it: <see cref="Show"/> then only pops it in.</summary>
    public void Fill(PlayerInfo player)
    {
        SetSearching(false);
        if (isOpponent)
        {
            profile.SetAvatar(player.AvatarID, player.ProfilePicURL);
            profile.SetFrame(player.FrameID);
        }
        else
        {
            profile.ShowUser();
        }

        profile.SetPlayerName(isOpponent ? player.Name : LocaleManager.Instance.OwnName(player.Name));
        isFilled = true;
    }

    public void Show(PlayerInfo player)
    {
        // A fresh fill would set the avatar back to the default one until its picture comes again.
        if (!isFilled)
            Fill(player);
        isFilled = false;
        profile.PopIn();
        playerName.PopIn(delay: 0.08f);
    }

    protected override Node Build()
    {
        var side = isOpponent ? 1 : -1;
        profile.PlayerNames.Add(playerName);
        return Layout.Box(760, 270,
            Theme.Art(isOpponent ? "Shell/banner-blue" : "Shell/banner-red", 760, 270),
            spinner.At(side * 180, 6).Having(Theme.Slot(44)).With(Theme.Icon("spinner", 84).Spinning(1)),
            profile.At(side * 180, 6),
            searchText.At(side * -100, 6),
            playerName.At(side * -100, 6)).Rotated(4);
    }

    void SetSearching(bool searching)
    {
        spinner.SetActive(searching);
        searchText.SetActive(searching);
    }
}
