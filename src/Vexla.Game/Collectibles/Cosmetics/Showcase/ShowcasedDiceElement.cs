namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>One slot of a showcase: a dice, or an empty place that offers a plus on the player's own profile.</summary>
public sealed class ShowcasedDiceElement(float side) : View
{
    readonly Image diceImage = new() { Fit = ImageFit.Contain };
    readonly Image spinner = Theme.Icon("spinner", side * 0.4f).Spinning(1);
    readonly Node diceMain = Layout.Layer();
    // An empty slot is a hollow in the paper holding the faint outline of the dice that it waits for.
    readonly Node antiDiceMain = Layout.Layer().Having(Theme.Well(24)).With(EmptyMark(side));
    readonly Image plusBtn = Theme.Icon("plus", side * 0.42f);
    string wanted = "";

    public bool ShowsDice => diceMain.Active;

    public bool ShowsPlus => plusBtn.Node.Active;

    public string DiceID { get; private set; } = "";

    public void ToggleDice(bool shown, bool ownProfile)
    {
        diceMain.SetActive(shown);
        antiDiceMain.SetActive(!shown);
        plusBtn.SetActive(ownProfile);
    }

    public void LoadDiceImage(string diceId)
    {
        DiceID = diceId;
        SetLoadingState(true);
        var address = wanted = Addresses.GetNeutralDiceFaceAddress(diceId);
        AssetCatalogManager.Instance.LoadAssetAsync(address, picture =>
        {
            if (IsDestroyed || address != wanted)
                return;
            if (picture is not null)
                diceImage.Override = picture;
            SetLoadingState(false);
        });
    }

    public void SetLoadingState(bool loading)
    {
        diceImage.SetActive(!loading);
        spinner.SetActive(loading);
    }

    public void Clear()
    {
        DiceID = "";
        wanted = "";
    }

    static Node EmptyMark(float side)
    {
        var mark = Theme.Icon("dice", side * 0.6f).Node;
        mark.Alpha = 0.3f;
        return mark;
    }

    protected override Node Build() => Layout.Box(side, side,
        antiDiceMain,
        diceMain.With(diceImage.Fill(), spinner),
        plusBtn.Pin(Anchor.BottomRight, 4, -4));
}
