/*
 * Shows one player on a result screen. Initialize fills the card and hides the win details;
 * UpdateWinInfo may then reveal them, and DisappearInfo fades them out. The index kept by
 * Initialize is what a tap on the picture sends with the event that opens the profile, so the card
 * has to be initialized before it is used.
 */
using Vexla.Game.Match;
using Vexla.Game.Widgets.Avatars;
using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Game.Match.Results;

/// <summary>A player's card for a result screen: picture, name, the winner's crown and the kind of win.</summary>
public class PlayerProfile : View
{
    readonly ProfileHolder picture = new(140);
    readonly Label playerName = Theme.Number(size: TextSize.Body).Within(220);
    readonly Image crown = Theme.Icon("crown", 84);
    readonly Particles glowParticles = new("Art/Effects/sparkle") { Rate = 10, Speed = (40, 90), Colors = [Tone.Yellow.Light] };
    readonly Label winTypeText = Theme.Title(size: TextSize.Small).Within(220);
    readonly Label infoText = Theme.Title(size: TextSize.Small).Within(220);
    readonly Stack infoContainer = Layout.Column().Gap(0);
    readonly ThemeButton addBuddyButton = Theme.IconButton(Tone.Green, "plus", SendBuddyRequest, 48);
    int index;

    protected string GameCode { get; private set; } = "";

    /// <summary>
    /// Resets what an earlier result may have left behind, including the opacity that DisappearInfo
    /// took to 0, so a card can be filled again.
    /// </summary>
    public virtual void Initialize(PlayerData playerData, bool isWinner)
    {
        (GameCode, index) = (playerData.GameCode, playerData.Index);
        playerName.Text = playerData.Name;
        picture.SetAvatar(playerData.AvatarID, playerData.ProfilePicURL);
        picture.SetFrame(playerData.FrameID);
        crown.SetActive(isWinner);
        glowParticles.SetActive(isWinner);
        addBuddyButton.Hidden();
        winTypeText.Hidden();
        infoContainer.Hidden().Faded(1);
    }

    /// <summary>Names a win or loss that counts more than once; a normal one shows nothing.</summary>
    public void UpdateWinInfo(int rank, WinType winType)
    {
        // Relies on the order of WinType: whatever sorts below Gammon leaves the details hidden.
        if (winType < WinType.Gammon)
            return;

        // Comparing with true makes a missing config count as explained; only an option that sets
        // the flag suppresses the texts.
        var explained = GameManager.Instance.GameConfig?.GetBetOption().UseBetAmountForExtraPenalty != true;
        infoContainer.SetActive(true).Faded(1);
        infoText.SetActive(explained);
        if (!explained)
            return;

        var won = rank == 1;
        winTypeText.SetActive(true).Text = (winType == WinType.Gammon ? "GAMMON" : "BACKGAMMON") + (won ? " WIN" : " LOSS");
        // The multiplier is the numeric value of the win type plus one, so a value of 2 puts 3 in
        // place of the "1000" in the text. Renumbering the enum would change what players read.
        infoText.Localized("NX_AMOUNT", ("1000", $"{(int)winType + 1}")).Colored(won ? Tone.Green.Light : Tone.Red.Light);
    }

    /// <summary>
    /// Only the opacity changes: the container stays active, so showing it again also needs the
    /// opacity set back to 1.
    /// </summary>
    public void DisappearInfo() => infoContainer.TweenAlpha(0, 0.3f);

    protected override Node Build() => Layout.Box(240, 340,
        glowParticles.Sized(140).At(0, 40),
        Theme.Tappable(picture, OnOpenProfile).At(0, 40),
        crown.At(0, 134).Swaying(),
        addBuddyButton.At(70, -16),
        playerName.At(0, -54),
        infoContainer.With(winTypeText, infoText).Pin(Anchor.Top, 0, -248));

    // The request itself is made from the player's profile; this button only warns when that could not work.
    static void SendBuddyRequest() => ModalManager.Instance.CanShowNetworkError(checkRouter: true);

    void OnOpenProfile()
    {
        // Without a game config a tap does nothing.
        if (GameManager.Instance.GameConfig is not null)
            EventManager.Instance.TriggerEvent(Events.OpenProfile, new EventDataProfile(index, Editable: false));
    }
}
