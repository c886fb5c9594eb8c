/*
 * Shows a reward either in the avatar holder or in an image, whose art is chosen by path or loaded
 * by address under a spinner. Show begins with Clear, so a reused view keeps nothing of its last
 * reward, and awaitedAddress ties a finished load to the latest request.
 */
using Vexla.Game.Config;
using Vexla.Game.Widgets.Avatars;
using Vexla.Protocol;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Widgets.Rewards;

/// <summary>The picture of a reward of any kind. Drawn large, a currency shows as a pile that grows with the amount.</summary>
public sealed class RewardPicture(float size) : View
{
    /// <summary>
    /// Below this side a currency shows its plain icon, whatever the amount.
    /// </summary>
    const float SmallestPile = 120;

    readonly Image image = new Image().Sized(size);
    readonly ProfileHolder profileHolder = new ProfileHolder(size * 0.88f).Hidden();
    readonly Node spinner = Theme.Icon("spinner", size * 0.6f).Spinning(1.2f).Hidden();
    /// <summary>
    /// The address last requested. Clear sets it to null, which makes a load still under way count
    /// as outdated.
    /// </summary>
    string? awaitedAddress;

    public Picture? Picture => image.Picture;

    public void Show(GameRewardsInfo reward)
    {
        Clear();
        switch (reward.Type)
        {
            case GameRewardType.Avatar:
                profileHolder.SetActive(true).SetAvatar(reward.AvatarId);
                break;
            case GameRewardType.Dice:
                Load(Addresses.GetNeutralDiceFaceAddress(reward.DiceInfo.DiceId));
                break;
            case GameRewardType.GameBoard:
                var skins = ConfigManager.Instance.GetBoardConfig();
                Load(Addresses.GetBoardSkinIconAddress(skins.GetBoardAssetPrefixFromBoardId(reward.BoardSkinInfo?.BoardSkinId)));
                break;
            // A type without art, such as a bet ticket for a room that is neither Classic nor
            // Quick, leaves the view empty.
            default:
                if (ArtOf(reward) is { } path)
                    image.Show("Art/" + path);
                break;
        }
    }

    public void Clear()
    {
        (image.Picture, awaitedAddress) = (null, null);
        profileHolder.Hidden();
        spinner.Hidden();
    }

    protected override Node Build() => Layout.Box(size, size, image, profileHolder, spinner);

    /// <summary>
    /// Each step reached raises the pile's number by one: 499 coins give "Piles/coins-1", and 2,000
    /// coins reach two steps and give "Piles/coins-3". Gems and pips count the same way, pips with
    /// one step fewer.
    /// </summary>
    string? ArtOf(GameRewardsInfo reward) => reward.Type switch
    {
        GameRewardType.Coin => Currency("coin", reward.Coin, 500, 2_000, 10_000),
        GameRewardType.Gem => Currency("gem", reward.Gem, 20, 80, 300),
        GameRewardType.Pips => Currency("pip", reward.Pip, 50, 200),
        GameRewardType.Boost => "Icons/boost",
        GameRewardType.DiceFace => "Icons/dice-unknown",
        GameRewardType.CardPack => "Icons/card-pack",
        GameRewardType.MagicCard => "Icons/magic-card",
        GameRewardType.ProfileFrame => "Icons/frame",
        GameRewardType.BetTicket when reward.BetTicket.RoomType == RoomType.Classic => "Icons/ticket",
        GameRewardType.BetTicket when reward.BetTicket.RoomType == RoomType.Quick => "Icons/ticket-hyper",
        _ => null,
    };

    /// <param name="steps">The amounts from which each next larger pile shows.</param>
    string Currency(string name, int amount, params int[] steps) =>
        size < SmallestPile ? $"Icons/{name}" : $"Piles/{name}s-{1 + steps.Count(step => amount >= step)}";

    void Load(string address)
    {
        // Address and spinner are set before the request, so that the callback finds them ready
        // even if it runs at once.
        awaitedAddress = address;
        spinner.SetActive(true);
        AssetCatalogManager.Instance.LoadAssetAsync(address, picture =>
        {
            // Ignores a null picture, and a result that arrives once the view is destroyed,
            // cleared or waiting for another address. Without the address test, a slow earlier
            // load could replace the picture of a newer reward.
            if (picture is null || IsDestroyed || awaitedAddress != address)
                return;
            image.Picture = picture;
            spinner.Hidden();
        });
    }
}
