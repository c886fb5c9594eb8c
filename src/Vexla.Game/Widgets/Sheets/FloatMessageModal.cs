namespace Vexla.Game.Widgets.Sheets;

/// <summary>A short text that pops up, rises and goes by itself.</summary>
[Modal(ModalNames.FloatMessage)]
public sealed class FloatMessageModal : BaseModal<FloatMessageData>
{
    const float RiseHeight = 150;

    // Over what was tapped the message rises only a little, so that it stays by it.
    const float RiseNear = 50;

    readonly Label message = Theme.Caption().Within(520);

    protected override ModalStyle Style => ModalStyle.Floating;

    protected override Node Build() =>
        Layout.Row(message).Padded(32, 18)
            .Having(new RoundedRect(Palette.Slot.WithAlpha(0.94f), 30) { BorderColor = Tone.Violet.Light, BorderThickness = 3 });

    protected override void Initialize(FloatMessageData data)
    {
        message.Localized(data.Message);
        Container.KillTweens();
        Container.At(0, 0).Scale = new Vector2(0.5f, 0.55f);
        if (data.Near is { } near)
            Container.WorldPosition = near;
        Container.TweenScale(1, 0.15f);
        Container.NewSequence()
            .Append(Container.TweenY(Container.Y + (data.Near is null ? RiseHeight : RiseNear), 1).Eased(Ease.OutQuart))
            .AppendInterval(data.WaitTime)
            .AppendCallback(() => CloseModal(playSound: false));
    }
}
