/*
 * Previews a board through a BoardSkin made from the card's asset prefix, and lets the player
 * equip it. Initialize stores the card, and UpdateUI derives the name, the pictures and the
 * button's state from it. A tap on the button either explains how the board is won or equips it
 * and closes the modal.
 */
using Vexla.Game.Account;
using Vexla.Game.Match.Board;
using Vexla.Game.Widgets.Buttons;

namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>A board skin previewed on this game's board, with the button that makes it the player's board.</summary>
[Modal(ModalNames.BoardCollectionModal)]
public sealed class BoardCollectionModal : BaseModal<ModalData<BoardCollectionsItemCard>>
{
    const float PreviewWidth = Dialog.ContentWidth;
    const float PreviewHeight = 470;

    readonly Label boardName = Theme.Number("", TextSize.Title).Within(Dialog.ContentWidth - 20);
    readonly Image backdrop = new() { Fit = ImageFit.Cover };
    readonly Image playArea = new() { Fit = ImageFit.Contain };
    readonly ThemeButton useBtn = Theme.Button(Tone.Green, "USE").Named("UseBoard");
    readonly ButtonToggler useToggler = new();

    public BoardCollectionsItemCard? Board { get; private set; }

    public bool CanUse => useToggler.ButtonEnabled;

    protected override Node Build()
    {
        useBtn.Clicked += OnUseBoardClick;
        return Theme.Dialog("BOARD_PREVIEW",
                boardName,
                Layout.Box(PreviewWidth, PreviewHeight, backdrop.Fill(), playArea.Fill(new Insets(24, 24, 24, 24)))
                    .Clipped(24).Having(Theme.Outlined(Palette.Ink, 24)),
                useBtn.Having(useToggler))
            .Closable(() => CloseModal());
    }

    protected override void Initialize(ModalData<BoardCollectionsItemCard> data)
    {
        Board = data.Value;
        UpdateUI();
    }

    public void UpdateUI()
    {
        // UpdateUI is public and can run before Initialize has stored a board; it then does
        // nothing.
        if (Board is null)
            return;
        boardName.Text = Board.GetCollectionItemName();
        var skin = new BoardSkin(Board.AssetPrefix, Board.AssetPrefix);
        backdrop.Picture = skin.Backdrop;
        playArea.Picture = skin.Surface;
        var owned = Board.IsOwned();
        // Only an owned board that is not active enables the button. The active board passes true
        // for the second argument, so its disabled button stays silent, while a board not owned
        // passes false, so the tap can still reach OnUseBoardClick and its message.
        useToggler.Toggle(owned && !Board.IsActive(), noClickActionOnDisable: owned);
    }

    void OnUseBoardClick()
    {
        if (Board is null)
            return;
        if (!Board.IsOwned())
        {
            ModalManager.Instance.OpenFloatMessage("UNLOCK_ALBUM_TO_GET_THIS");
            return;
        }

        // Disabled before the request, so that a second tap cannot equip again while the modal
        // closes.
        useToggler.Toggle(false, noClickActionOnDisable: true);
        UserManager.Instance.EquipBoard(Board.BoardID);
        CloseModal();
    }
}
