using Vexla.Game.Match.Pawns;
using Vexla.Game.Networking;

namespace Vexla.Game.Match.DiceTray;

/// <summary>One die of a tray: it shows a face, tumbles, greys once used, is ringed for a double and can be thrown away.</summary>
/// <param name="undoHandler">Where a discarded die flies.</param>
public sealed class Dice(INode undoHandler) : View
{
    const int Faces = 6;
    const float Side = 112;
    const int RollFrameRate = 60;

    static readonly Color InactiveColor = Color.Hex(0x808080);

    readonly Picture[] diceNumSprites = [.. Enumerable.Range(0, Faces + 1).Select(face => DiceArt.Face("0", face))];
    readonly Node[] doubleRings = [DoubleRing(Tone.Pink, Side + 26), DoubleRing(Tone.Yellow, Side + 6)];
    readonly Node animation = new Node(
        "Rolling", Theme.Art("Effects/shadow", Side, 40).At(0, -52),
        new Image(DiceArt.Face("0", 5)).Sized(Side).Spinning(0.5f).Bobbing(10, 0.3f)).Hidden();
    DiceState state;

    public static int RandomRoll => Chance.Source.Next(1, Faces + 1);

    public Image SelfImage { get; } = new Image(DiceArt.Face("0", 0)).Sized(Side);

    /// <summary>The face that the die shows, or will stop on.</summary>
    public int EndNum { get; private set; }

    public bool HasValidEndNum => EndNum > 0;

    /// <summary>Takes on the faces of a dice design, while connected.</summary>
    public void SetDiceImages(string diceID)
    {
        if (!Network.IsConnected())
            return;

        foreach (var face in Enumerable.Range(0, Faces + 1))
        {
            var address = face == 0 ? Addresses.GetNeutralDiceFaceAddress(diceID) : Addresses.GetDiceFaceAddress(diceID, face);
            AssetCatalogManager.Instance.LoadAssetAsync(address, picture =>
            {
                if (picture is null || IsDestroyed)
                    return;

                diceNumSprites[face] = picture;
                RefreshDiceSprite();
            });
        }
    }

    public void SetVisible(bool show)
    {
        if (show)
            SelfImage.At(0, 0).Scaled(1).Rotated(0);
        RefreshDiceSprite();
        SelfImage.SetActive(show);
    }

    /// <summary>Swaps the resting die for the tumbling one.</summary>
    public void EnableAllAnimations() => (animation.Active, SelfImage.Node.Active) = (true, false);

    public void DisableAllAnimations() => animation.Hidden();

    /// <summary>Shows a passing face, which is also the one to stop on unless a roll is being undone.</summary>
    public void RollDice(int showNum)
    {
        WhiteOut();
        SelfImage.Picture = diceNumSprites[showNum];
        if (state != DiceState.Undoing)
            EndNum = showNum;
        state = DiceState.Rolling;
        DeviceManager.Instance.SetTempFPS(RollFrameRate);
    }

    public void Stop()
    {
        RefreshDiceSprite();
        state = DiceState.None;
    }

    /// <summary>Sets the face; a die that is busy shows it only when it stops.</summary>
    public void SetDice(int num)
    {
        EndNum = num;
        if (state == DiceState.None)
            RefreshDiceSprite();
    }

    public void SetDiceState(DiceState newState) => state = newState;

    public void RefreshDiceSprite() => SelfImage.Picture = diceNumSprites[EndNum];

    public void SetBlankDice()
    {
        HideDoubleRings();
        SelfImage.Picture = diceNumSprites[0];
    }

    public void WhiteOut() => Show(Color.White, rings: 0);

    public void GrayOut() => Show(InactiveColor, rings: 0);

    public void ShowDoubledDices() => Show(SelfImage.Tint, rings: 2);

    public void HideDoubleRings() => Show(SelfImage.Tint, rings: 0);

    /// <summary>Shows a rolled face: grey when it is used up and, for a double, with a ring for each use left.</summary>
    public void UpdateDiceUI(int roll, bool isDouble, int playableRolls)
    {
        SetVisible(true);
        SetDice(roll);
        Show(playableRolls < 1 ? InactiveColor : Color.White, isDouble ? playableRolls : 0);
    }

    /// <summary>Tosses the die away, spinning and shrinking; it then waits hidden in its place.</summary>
    public void DiscardAnimation(float discardTime)
    {
        Node.Active = true;
        HideDoubleRings();
        var die = SelfImage.Node;
        var (start, end, startScale) = (die.WorldPosition, undoHandler.Node.WorldPosition, die.Scale);
        var control = (start + end) / 2 + new Vector2(0, Chance.Source.Next(10, 40));
        var spin = Chance.Source.NextSingle() * 20 - 10;
        die.TweenValue(0, 1, discardTime, progress =>
        {
            die.Scale = startScale * (1 - progress * progress);
            die.WorldPosition = BezierCurveUtil.GetQuadraticBezierPoint(progress, start, control, end);
            die.Rotation += spin;
        }).Eased(Ease.Linear).OnComplete(() => die.At(0, 0).Scaled(1).Rotated(0).Hidden());
    }

    protected override Node Build() => Layout.Box(Side, Side, doubleRings[0], doubleRings[1], SelfImage, animation);

    static Node DoubleRing(Tone tone, float side) => new Ring(tone.Light, 6, side * 0.3f).Named("DoubleRing").Sized(side).Hidden();

    void Show(Color tint, int rings) => (SelfImage.Tint, doubleRings[0].Active, doubleRings[1].Active) = (tint, rings > 1, rings > 0);
}
