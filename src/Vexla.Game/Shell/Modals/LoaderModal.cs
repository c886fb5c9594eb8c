namespace Vexla.Game.Shell.Modals;

/// <summary>Blocks the screen with a word on what is under way, until its opener closes it.</summary>
[Modal(ModalNames.LoaderModal)]
public sealed class LoaderModal : BaseModal<ModalData<string>>
{
    readonly Label message = Theme.Caption(size: TextSize.Large);

    public override bool IsStubborn => true;

    protected override ModalStyle Style => ModalStyle.FullScreen;

    protected override Node Build() => Layout.Column(new HoppingPawn(), message).Gap(28);

    protected override void Initialize(ModalData<string> tag) => message.Localized(tag.Value);
}
