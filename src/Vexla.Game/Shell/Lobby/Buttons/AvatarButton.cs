using Vexla.Game.Widgets.Avatars;

namespace Vexla.Game.Shell.Lobby;

/// <summary>One choice of an avatar picker. A tap marks it and unmarks all the others.</summary>
public sealed class AvatarButton : View
{
    readonly FbAvatar fbAvatar = new();
    readonly Node selectionRing = Theme.Rounded(Tone.Green, 30);
    readonly Image checkMark = Theme.Icon("tick", 40);

    public string AvatarId { get; private set; } = "";

    public bool IsSelected => checkMark.Node.Active;

    /// <param name="chosenId">The avatar that the picker has chosen so far.</param>
    public void Initialise(string avatarId, string? chosenId)
    {
        AvatarId = avatarId;
        fbAvatar.SetAvatar(avatarId);
        SelectionToggle(chosenId);
    }

    protected override Node Build() => Theme.Tappable(
        Layout.Box(112, 112, selectionRing.Fill(), fbAvatar.Sized(94), checkMark.Straddle(Anchor.BottomRight, -12, 12)),
        () => EventManager.Instance.TriggerEvent(Events.AvatarTap, AvatarId));

    protected override void OnEnable() => this.ListenValue(Events.AvatarTap, SelectionToggle);

    void SelectionToggle(string? chosenId) => selectionRing.Active = checkMark.Node.Active = chosenId == AvatarId;
}
