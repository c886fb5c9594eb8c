/*
 * Lets a tester choose host, port and alternate port from three lists of switches and stores the
 * choice for the next connection. Open reads the stored choice and rebuilds the lists; switch
 * handlers then change only the Selected values in memory, and Restart alone writes them. Typed
 * addresses are different: they are stored as soon as they are added or forgotten, and the server
 * list is rebuilt from the store each time. Rows are reused between rebuilds, so a switch's
 * meaning comes from its caption at that moment.
 */
using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Transitions;
using Vexla.Game.Widgets.Development;

namespace Vexla.Game.DebugTools.Servers;

/// <summary>
/// Picks the router that the app talks to from its next start: a server of the deployment, this machine or a typed address, and
/// the two ports. It also stores a device id suffix and tries the haptic taps.
/// </summary>
[Modal(ModalNames.CustomIPHandler)]
public sealed class CustomIPHandler : DebugModal
{
    const float FormHeight = 700;

    readonly Stack ipHolder = Layout.Column().Gap(4);
    readonly Stack portHolder = Layout.Column().Gap(4);
    readonly Stack altPortHolder = Layout.Column().Gap(4);
    readonly List<(Stack Row, Label Caption, Toggle Switch)> ipRows = [];
    readonly List<(Stack Row, Label Caption, Toggle Switch)> portRows = [];
    readonly List<(Stack Row, Label Caption, Toggle Switch)> altPortRows = [];
    readonly ToggleGroup ipGroup = new();
    readonly ToggleGroup portGroup = new();
    readonly ToggleGroup altPortGroup = new();
    readonly TextField input = DebugLayout.Field("Address", 270).Named("Address");
    readonly TextField customDeviceId = DebugLayout.Field("Suffix", 270).Named("DeviceIdSuffix");
    /// <summary>
    /// Row labels to addresses, replaced whole by UpdateIPOptions. Call UpdateUI after it, or the
    /// rows will show labels that the map may no longer hold.
    /// </summary>
    OrderedDictionary<string, string> ipOptions = [];
    /// <summary>
    /// Kept beside SelectedIP because the address alone cannot tell the Default row, which Restart
    /// stores by deleting the key.
    /// </summary>
    string selectedLabel = "";

    public string SelectedIP { get; private set; } = "";
    public int SelectedPort { get; private set; }
    public int SelectedAltPort { get; private set; }

    protected override Node Build()
    {
        var form = Layout.Column(
                DebugLayout.Group("Server", ipHolder,
                    Layout.Row(input, DebugLayout.Button(Tone.Green, "Add", SaveNewIP).Sized(150, 58)).Gap(12),
                    DebugLayout.Button(Tone.Red, "Forget typed", ClearPrefs).Sized(DebugLayout.Width - 28, 58)),
                DebugLayout.Group("Port", portHolder),
                DebugLayout.Group("Alternate port", altPortHolder),
                DebugLayout.Group("Device id suffix",
                    Layout.Row(customDeviceId, DebugLayout.Button(Tone.Green, "Save", SelectCustomDeviceIdSufix).Sized(150, 58)).Gap(12)),
                DebugLayout.Group("Haptics",
                    Layout.Row(
                        DebugLayout.Button(Tone.Yellow, "Light", () => OnClickHapticTestIOS(1)).Sized(136, 58),
                        DebugLayout.Button(Tone.Yellow, "Medium", () => OnClickHapticTestIOS(2)).Sized(136, 58),
                        DebugLayout.Button(Tone.Yellow, "Heavy", () => OnClickHapticTestIOS(3)).Sized(136, 58)).Gap(12)))
            .Gap(14).Padded(0, 6);
        return Theme.Dialog("Server",
                DebugLayout.Scroll(form, FormHeight),
                Theme.Button(Tone.Red, "Restart", Restart).Named("Restart").Sized(260, 76))
            .Closable(() => CloseModal(playSound: false));
    }

    /// <summary>
    /// With no stored host and a Default row on the list, Default is the pick. Otherwise it is the
    /// first row whose address equals the router's current host; if no row has it, the label stays
    /// empty and no switch is on, but SelectedIP still holds that host.
    /// </summary>
    protected override void Open(ModalData? data)
    {
        UpdateIPOptions();
        UpdateUI();
        (selectedLabel, SelectedIP) = PlainPrefs.HasKey(Prefs.CurrentIP) || !ipOptions.ContainsKey(CustomIPAddress.Default)
            ? (ipOptions.FirstOrDefault(option => option.Value == RouterAddress.GetHost()).Key ?? "", RouterAddress.GetHost())
            : (CustomIPAddress.Default, RouterAddress.DefaultHost);
        SwitchOn(ipRows, caption => caption == selectedLabel);
        SelectedPort = RouterAddress.GetPort();
        SwitchOn(portRows, caption => caption == Decimal(SelectedPort));
        SelectedAltPort = RouterAddress.GetAltPort();
        SwitchOn(altPortRows, caption => caption == Decimal(SelectedAltPort));
        customDeviceId.Text = PlainPrefs.GetString(Prefs.CustomDeviceId);
    }

    static string Decimal(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Shows a pick without running the handlers, so the Selected values stay as they are. Hidden
    /// rows keep their old captions, so only active ones may match. When nothing matches, Find
    /// returns a default tuple with a null Switch, and all switches stay off.
    /// </summary>
    static void SwitchOn(List<(Stack Row, Label Caption, Toggle Switch)> rows, Func<string, bool> isChosen)
    {
        foreach (var (row, _, toggle) in rows)
            toggle.SetWithoutNotify(false);
        if (rows.Find(entry => entry.Row.Node.Active && isChosen(entry.Caption.Text)) is { Switch: { } chosen })
            chosen.SetWithoutNotify(true);
    }

    void UpdateIPOptions() => ipOptions = CustomIPAddress.Options();

    void UpdateUI()
    {
        // The prefixes keep the switch names apart: 6081 is offered in both port lists and becomes
        // "Port 6081" and "Alt port 6081".
        HandleEntries(ipHolder, ipRows, ipGroup, ipOptions.Keys, "", OnIpToggleValueChange);
        HandleEntries(portHolder, portRows, portGroup, CustomIPAddress.Ports().ConvertAll(Decimal), "Port ", OnPortToggleValueChange);
        HandleEntries(
            altPortHolder, altPortRows, altPortGroup, CustomIPAddress.AltPorts().ConvertAll(Decimal), "Alt port ", OnAltPortToggleValueChange);
    }

    /// <summary>Shows one row a text, reusing the rows there are and making the rest. A switch is named after its list and text.</summary>
    static void HandleEntries(
        Stack holder, List<(Stack Row, Label Caption, Toggle Switch)> rows, ToggleGroup group, IEnumerable<string> texts, string list,
        Action<Toggle, string> changed)
    {
        // Hiding all rows first leaves those beyond the last text hidden when a list has shrunk.
        rows.ForEach(entry => entry.Row.SetActive(false));
        var i = 0;
        foreach (var text in texts)
        {
            // True only when the existing rows are used up: with five rows and six texts, only the
            // sixth is made.
            if (i == rows.Count)
            {
                var caption = Theme.Body(null, TextSize.Small).Literal();
                var toggle = Theme.Checkbox();
                toggle.Group = group;
                // Attached once, when the row is made. It reads the caption at the time of the
                // change, so a reused row reports its present text. Switching off is ignored,
                // since the row that goes on reports the new pick.
                toggle.Changed += isOn =>
                {
                    if (isOn)
                        changed(toggle, caption.Text);
                };
                rows.Add((holder.Node.Add(DebugLayout.Line(caption, toggle)), caption, toggle));
            }
            var (row, label, check) = rows[i++];
            row.SetActive(true);
            label.Text = text;
            check.Named(list + text);
        }
    }

    void OnIpToggleValueChange(Toggle toggle, string label) =>
        (selectedLabel, SelectedIP) = (label, ipOptions.GetValueOrDefault(label) ?? "");

    /// <summary>
    /// The captions of both port lists are written by Decimal, so they parse back under the same
    /// culture.
    /// </summary>
    void OnPortToggleValueChange(Toggle toggle, string label) => SelectedPort = int.Parse(label, CultureInfo.InvariantCulture);

    void OnAltPortToggleValueChange(Toggle toggle, string label) => SelectedAltPort = int.Parse(label, CultureInfo.InvariantCulture);

    /// <summary>
    /// Adds the typed address and picks it; one already listed is stored again but leaves the pick alone. The separator of the
    /// stored list cannot be part of one.
    /// </summary>
    void SaveNewIP()
    {
        // Labels are unique in the map, so an unchanged count after the rebuild means that the
        // address was already listed.
        var listed = ipOptions.Count;
        var address = input.Text.Trim();
        if (address.Length == 0)
            return;
        if (address.Contains(CustomIPAddress.Separator))
        {
            Say("An address cannot hold \"#\"");
            return;
        }

        AddToCustomIPs(address);
        input.Text = "";
        UpdateIPOptions();
        UpdateUI();
        // The rebuild may have given rows new captions while their switches kept their old states,
        // so the pick is shown again by label.
        SwitchOn(ipRows, caption => caption == selectedLabel);
        if (ipOptions.Count == listed)
            return;
        var row = ipRows.Find(entry => entry.Row.Node.Active && entry.Caption.Text == address);
        // Off first, so that the next line is a real change and its handler picks the address. The
        // switch may already be on, as when the picked address was forgotten and is now typed
        // again.
        row.Switch?.SetWithoutNotify(false);
        row.Switch?.IsOn = true;
    }

    static void AddToCustomIPs(string address)
    {
        // The leading separator does no harm, because GetCustomIPs drops empty pieces: adding a
        // and then b to an empty list stores "#a#b".
        var stored = PlainPrefs.GetString(Prefs.CustomIPs) + CustomIPAddress.Separator + address;
        PlainPrefs.SetString(Prefs.CustomIPs, stored);
        PlainPrefs.Save();
        Debug.Log("Final customIDs: " + stored);
    }

    /// <summary>Forgets the typed addresses; the current pick stays.</summary>
    void ClearPrefs()
    {
        PlainPrefs.DeleteKey(Prefs.CustomIPs);
        PlainPrefs.Save();
        UpdateIPOptions();
        UpdateUI();
        // If the pick was a typed address, no switch is on now, yet SelectedIP still holds it and
        // Restart would store it.
        SwitchOn(ipRows, caption => caption == selectedLabel);
    }

    /// <summary>
    /// Stores the pick. On the loading screen it loads that screen again under the root, after dropping the user and the socket;
    /// from anywhere else the app quits, and the next start talks to the new server.
    /// </summary>
    void Restart()
    {
        var keepsDeployment = selectedLabel == CustomIPAddress.Default;
        // An empty address is refused except for Default, which stores no address at all. Both
        // ports must be at least 1 in either case.
        if ((!keepsDeployment && SelectedIP.Length == 0) || SelectedPort < 1 || SelectedAltPort < 1)
        {
            Say("SOMETHING_WENT_WRONG");
            return;
        }

        // Deleting the key, instead of storing the default host, lets Open recognise the Default
        // pick later. The ports are stored in both cases.
        if (keepsDeployment)
            PlainPrefs.DeleteKey(Prefs.CurrentIP);
        else
            PlainPrefs.SetString(Prefs.CurrentIP, SelectedIP);
        PlainPrefs.SetInt(Prefs.CurrentPort, SelectedPort);
        PlainPrefs.SetInt(Prefs.CurrentAltPort, SelectedAltPort);
        PlainPrefs.Save();

        if (!KxHelper.IsActiveScene(Scenes.Loading))
        {
            Host.Quit();
            return;
        }
        CloseModal(playSound: false);
        UserManager.Instance.Reload();
        VexlaTransitionScene.StartTransition(TransitionType.AnyToLoading);
    }

    void SelectCustomDeviceIdSufix()
    {
        PlainPrefs.SetString(Prefs.CustomDeviceId, customDeviceId.Text);
        CloseModal();
    }

    static void OnClickHapticTestIOS(int strength)
    {
        var milliseconds = strength switch
        {
            1 => 10,
            2 => 25,
            3 => 50,
            _ => 0,
        };
        // A strength outside 1 to 3 maps to 0 and gives no vibration.
        if (milliseconds > 0)
            Services.Device.Vibrate(milliseconds);
    }
}
