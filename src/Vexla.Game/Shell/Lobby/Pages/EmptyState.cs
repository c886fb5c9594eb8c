namespace Vexla.Game.Shell.Lobby;

/// <summary>What a page shows in place of a list that it has nothing for: a picture, a heading and the reason.</summary>
sealed class EmptyState(INode picture, string titleTag, string messageTag, INode? action = null) : View
{
    protected override Node Build() => Layout.Column(
            Layout.Box(420, 270,
                new Image("Art/Effects/rays") { Tint = Tone.Yellow.Base }.Sized(380).Spinning(40),
                new Image("Art/Effects/shadow") { Fit = ImageFit.Stretch }.Sized(320, 44).At(0, -108).Faded(0.5f),
                picture.Bobbing(5, 3)),
            Theme.Title(titleTag, TextSize.Large).Within(520),
            Theme.Body(messageTag),
            action)
        .Gap(18).Fill().Having(Theme.Panel(Tone.Paper, 32));
}
