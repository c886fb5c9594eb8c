namespace Vexla.Game.Shell.Modals;

/// <summary>The place in a scene where its modals are shown.</summary>
public sealed class ModalLayer : View
{
    protected override Node Build() => new Node { Sorting = ShellSorting.Modals }.Fill();
}
