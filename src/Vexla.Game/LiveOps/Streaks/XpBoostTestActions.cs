/*
 * Lets a development build change the player's XP boost streak and event times. Each control edits
 * the local boost record and then calls Apply, which redraws the listeners and sends the same
 * change to the server. The two timed controls first ask for minutes in an input modal, and
 * ReadMinutes checks the text before Expire or Start uses it.
 */
using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.DebugTools.Values;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Settings;
using Vexla.Game.Widgets.Development;
using Vexla.Protocol;
using Vexla.Protocol.Users;

namespace Vexla.Game.LiveOps.Streaks;

/// <summary>
/// The development build's controls of the XP boost: they change the player's boost record here and ask the server for the
/// same. A release build answers none of them.
/// </summary>
public static class XpBoostTestActions
{
    /// <summary>
    /// Fills the message fields that a control does not set. Streaks and minutes sent on purpose
    /// are zero or more, so -1 cannot be mistaken for one.
    /// </summary>
    const int Keep = -1;

    static ModalManager Modals => ModalManager.Instance;

    public static void TestIncSteak()
    {
        if (!DeviceManager.IsDevBuild || UserManager.Instance.UserData?.XpBoostData is not { } boost)
            return;
        boost.EventWinStreak++;
        boost.PreviousWinStreak = boost.EventWinStreak;
        Modals.OpenFloatMessage("XpBoost WinStreak = " + boost.EventWinStreak.ToString(CultureInfo.InvariantCulture));
        Apply(boost.EventWinStreak, Keep, Keep);
    }

    public static void TestDecreaseStreak()
    {
        if (!DeviceManager.IsDevBuild || UserManager.Instance.UserData?.XpBoostData is not { } boost)
            return;
        // With no streak to lose only the message shows; nothing is sent.
        if (boost.EventWinStreak < 1)
        {
            Modals.OpenFloatMessage("XpBoost WinStreak = 0");
            return;
        }
        boost.EventWinStreak = 0;
        Apply(0, Keep, Keep);
        Modals.OpenFloatMessage("XpBoost WinStreak = 0");
    }

    public static void TestExpire()
    {
        if (DeviceManager.IsDevBuild)
            Modals.OpenInputModal("Expire after minutes?", "Expire", InputModalType.CustomInput, text => ReadMinutes(text, Expire));
    }

    public static void TestStart()
    {
        if (DeviceManager.IsDevBuild)
            Modals.OpenInputModal("Start after minutes?", "Start", InputModalType.CustomInput, text => ReadMinutes(text, Start));
    }

    /// <summary>
    /// Takes a typed number of minutes, fractions too ("1.5" is 90 s); anything else, a negative number among it, changes
    /// nothing.
    /// </summary>
    public static void ReadMinutes(string text, Action<float> apply)
    {
        // Written as !(minutes >= 0) so that NaN is refused along with negative numbers. The upper
        // bound, about 35.8 million minutes, keeps the count of seconds within an int.
        if (text.Length == 0 || !FieldReader.ConvertTextToFloat(text, out var minutes) || !(minutes >= 0) || minutes > int.MaxValue / 60)
        {
            Modals.OpenFloatMessage("Wrong Input");
            return;
        }
        apply(minutes);
    }

    static void Expire(float minutes)
    {
        if (UserManager.Instance.UserData?.XpBoostData is not { } boost)
            return;
        (boost.EventEndTime, boost.NextEventStartTime) = (minutes * 60, 0);
        // Zero minutes becomes 0.1 seconds, because an end time of 0 would mean that no event runs
        // and no countdown would start to reach its end. The streak is cleared along with it.
        if (minutes == 0)
            (boost.EventEndTime, boost.EventWinStreak, boost.PreviousWinStreak) = (0.1f, 0, 0);
        Apply(Keep, Keep, minutes);
    }

    static void Start(float minutes)
    {
        if (UserManager.Instance.UserData?.XpBoostData is not { } boost)
            return;
        (boost.EventEndTime, boost.NextEventStartTime) = (0, minutes * 60);
        // Here too 0.1 seconds leaves a countdown to run out, and the record is set to event 1
        // with no streak.
        if (minutes == 0)
            (boost.NextEventStartTime, boost.CurrentEventID, boost.EventWinStreak, boost.PreviousWinStreak) = (0.1f, 1, 0, 0);
        Apply(Keep, minutes, Keep);
    }

    static void Apply(int streak, float startAfter, float endAfter)
    {
        // Listeners redraw from the record, so callers must change it before this point. The
        // record holds seconds, the message minutes.
        EventManager.Instance.TriggerEvent(Events.XpBoostUpdate);
        PayloadSender.Send(UserPayloadURI.CustomXpBoostUpdate,
            new CustomXpBoostUpdateMessage { Payload = new() { StreakToSet = streak, StartAfterMinutes = startAfter, EndAfterMinutes = endAfter } });
    }
}
