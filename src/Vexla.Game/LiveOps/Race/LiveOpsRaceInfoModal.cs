namespace Vexla.Game.LiveOps.Race;

/// <summary>How the race is run: pawns home are points, the best of five wins, each win opens a bigger race.</summary>
[Modal(ModalNames.LiveOpsRaceInfoModal)]
public sealed class LiveOpsRaceInfoModal : BaseModal
{
    protected override Node Build() =>
        Theme.Dialog("EVENT_RACE",
            Theme.Art("Catalog/race_track", 360, 154),
            Layout.Column(
                Row("pawns", "RACE_RULE_POINTS"),
                Row("trophy", "RACE_RULE_WIN"),
                Row("gift", "RACE_RULE_LEVELS")).Gap(14),
            Theme.Button(Tone.Green, "OKAY", () => CloseModal()).Sized(240, 84)).Closable(() => CloseModal(playSound: false));

    static Stack Row(string icon, string tag) =>
        Layout.Row(Theme.Icon(icon == "pawns" ? "flag" : icon, 56), Theme.Body(tag).AlignedLeft().Within(Dialog.ContentWidth - 110)).Gap(14);
}
