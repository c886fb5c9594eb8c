using Vexla.Game.Widgets.Paging;
using Vexla.Protocol;

namespace Vexla.Game.Widgets.Rewards;

/// <summary>
/// What the screens that reveal rewards the user already holds have in common: one reward large over a halo, with the offer to
/// equip a new avatar or dice at once, or several on a grid whose cells pop in one after another, and a tap to go on.
/// </summary>
public abstract class RewardRevealModal : BaseModal
{
    protected const float ButtonSeconds = 0.2f;
    const float CellInterval = 0.15f;
    const int Columns = 3;
    const int RowsThatFit = 3;
    const float CellWidth = 180;
    const float CellHeight = 200;

    readonly List<RewardClaimItem> cells = [];

    protected RewardRevealModal()
    {
        TapToContinue = Celebration.TapToContinue(CloseModal);
        UseButton.Clicked += OnClickUseButton;
    }

    public IReadOnlyList<RewardClaimItem> Cells => cells;
    public bool ShowsGrid => MultiRewardsLayer.Active;
    public bool ShowsUseButton => UseButton.Node.Active;
    public string UnlockInfo => UnlockInfoText.Text;

    protected RewardClaimItem SingleRewardItem { get; } = new(250);
    protected Label UnlockInfoText { get; } = Theme.Caption(null, TextSize.Large).Within(540);
    protected Image TickMark { get; } = Theme.Icon("tick", 96);
    protected ThemeButton UseButton { get; } = Theme.Button(Tone.Blue, "USE").Sized(300, 96);
    protected Node SingleRewardLayer { get; } = Layout.Layer();
    protected Node MultiRewardsLayer { get; } = Layout.Layer();

    /// <summary>Where the grid's cells live, inside <see cref="MultiRewardsLayer"/>.</summary>
    protected Node MultiRewardsParent { get; } = Layout.Layer();

    protected Button TapToContinue { get; }

    protected override float OverlayAlpha => Celebration.ShadeAlpha;

    /// <summary>The large reward on its halo, what it unlocked below it, and the tick and the buttons in one place under that.</summary>
    protected Node SingleLayer(params INode[] buttons) =>
        SingleRewardLayer.With(
            Celebration.Halo(620).At(0, 90),
            SingleRewardItem.At(0, 60),
            UnlockInfoText.At(0, -180),
            TickMark.At(0, -300),
            UseButton.At(0, -300)).With(buttons.Select(button => button.At(0, -300)));

    /// <summary>Shows one of the two layers and plays the reveal's sound.</summary>
    protected void ShowLayer(bool inGrid)
    {
        (SingleRewardLayer.Active, MultiRewardsLayer.Active) = (!inGrid, inGrid);
        AudioManager.Instance.PlayEffect(AudioClipNames.CardFound);
    }

    /// <summary>Stops what the last showing left running; the instance is reused.</summary>
    protected virtual void StopPresenting()
    {
        CancelTimedCalls();
        SingleRewardItem.KillTweens();
        MultiRewardsParent.KillTweens();
        foreach (var part in new INode[] { UseButton, TickMark, TapToContinue })
            part.Hidden().KillTweens();
    }

    protected override void OnDisable() => StopPresenting();

    /// <summary>Lays the rewards out on a centred grid of three columns, shrunk to fit, and pops them in 0.15 s apart.</summary>
    protected void PresentGrid(IReadOnlyList<GameRewardsInfo> rewards)
    {
        while (cells.Count < rewards.Count)
            cells.Add(MultiRewardsParent.Add(new RewardClaimItem()));
        cells.ForEach(cell => cell.Hidden());
        MultiRewardsParent.Scaled(Math.Min(1, RowsThatFit / MathF.Ceiling((float)rewards.Count / Columns)));

        var sequence = MultiRewardsParent.NewSequence();
        for (var i = 0; i < rewards.Count; i++)
        {
            var cell = cells[i].At(CustomGridLayout.GetLocalPoistionForItemAtIndex(rewards.Count, i, Columns, CellWidth, CellHeight));
            cell.Initialize(rewards[i]);
            sequence.AppendCallback(() => cell.AnimateIn()).AppendInterval(CellInterval);
        }
        sequence.AppendCallback(() => TapToContinue.SetActive(true));
    }

    /// <summary>Shows one reward large with what it unlocked; <paramref name="revealed"/> hears, once it has popped in, whether it can be equipped.</summary>
    protected void PresentSingle(GameRewardsInfo reward, Action<bool> revealed)
    {
        foreach (var part in new INode[] { UseButton, TickMark })
            part.Hidden().KillTweens();
        UnlockInfoText.SetActive(true).Localized(UnlockTag(reward.Type));
        SingleRewardItem.Initialize(reward);
        SingleRewardItem.AnimateIn(() => revealed(SingleRewardItem.IsEquippable()));
    }

    /// <summary>Brings a button of the single layer in.</summary>
    protected static void Offer(ThemeButton button)
    {
        button.Node.Interactable = true;
        button.SetActive(true).PopIn(ButtonSeconds);
    }

    /// <summary>Takes a tapped button away, so that it acts once.</summary>
    protected static void Retire(ThemeButton button)
    {
        button.Node.Interactable = false;
        button.KillTweens();
        button.PopOut(ButtonSeconds);
    }

    /// <summary>Whether equipping may go ahead; a screen that must not claim an equip the server never heard of says no here.</summary>
    protected virtual bool CanEquip() => true;

    /// <summary>Runs once the tick of an equip has grown and a moment has passed.</summary>
    protected abstract void OnEquipped();

    static string UnlockTag(GameRewardType type) => type switch
    {
        GameRewardType.Avatar => "NEW_AVATAR_UNLOCKED",
        GameRewardType.Dice => "NEW_DICE_UNLOCKED",
        GameRewardType.DiceFace => "DICE_FACE_UNLOCKED",
        _ => "",
    };

    void OnClickUseButton()
    {
        Retire(UseButton);
        if (!SingleRewardItem.IsEquippable())
            return;
        if (!CanEquip())
        {
            UseButton.KillTweens();
            UseButton.Node.Scale = Vector2.One;
            UseButton.Node.Interactable = true;
            return;
        }

        var reward = SingleRewardItem.RewardInfo;
        var isAvatar = reward.Type == GameRewardType.Avatar;
        if (isAvatar)
            ILocalPlayer.Current?.WearAvatar(reward.AvatarId ?? "");
        else
            ILocalPlayer.Current?.UseDice(reward.DiceInfo.DiceId ?? "");
        UnlockInfoText.Localized(isAvatar ? "AVATAR_EQUIPPED" : "DICE_EQUIPPED");
        TickMark.SetActive(true).PopIn(ButtonSeconds).OnComplete(() => After(ButtonSeconds, OnEquipped));
    }
}
