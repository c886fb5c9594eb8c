using Vexla.Game.Account;
using Vexla.Game.Collectibles.CardCollection;
using Vexla.Game.Config;
using Vexla.Game.LiveOps.DiceHeist;
using Vexla.Protocol.Config;
using Vexla.Protocol.Users;

namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>What the collection lists besides what the user owns: the boards and dice that can still be won.</summary>
public static class CollectionLookups
{
    extension(BoardSkinConfig skins)
    {
        /// <summary>The boards that the collection lists: those the user owns, then the one that the running album awards.</summary>
        public OrderedDictionary<string, BoardSkinData> GetBoardListToDisplay()
        {
            var boards = new OrderedDictionary<string, BoardSkinData>(UserManager.Instance.GetUserBoardSkins() ?? []);
            if (CardCollectionManager.Instance.GetFeatureEventStatus().Status == FeatureEventStatus.Active
                && ConfigManager.Instance.GetCardCollectionConfig().GetAlbumBoardSkin() is { Length: > 0 } prize)
                boards.TryAdd(prize, new() { BoardSkinId = prize });
            return boards;
        }
    }

    extension(UserManager account)
    {
        /// <summary>Sorts the special dice into the two lists, leaving out the locked ones that cannot be won now.</summary>
        public void PopulateSpecialDice(List<string> locked, List<string> unlocked)
        {
            foreach (var (diceId, info) in DiceConfig.GetSpecials())
            {
                if (account.IsDiceOwned(diceId))
                    unlocked.Add(diceId);
                else if (DiceConfig.CanSpecialsLockDisplayById(info))
                    locked.Add(diceId);
            }
        }
    }

    extension(DiceConfig)
    {
        /// <summary>Whether a special dice that the user lacks is shown locked: only while it can still be had.</summary>
        public static bool CanSpecialsLockDisplayById(DiceInfo dice)
        {
            var account = UserManager.Instance;
            return dice.Source switch
            {
                DiceSource.WelcomePack => account.IsActiveOfferHavingDice(),
                DiceSource.DiceHeist => dice.Id == DiceHeistConfig.GetCurrentDiceHeistFreeDice() && account.IsDiceHeistLive(),
                DiceSource.DiceHeistRoyalPass => dice.Id == DiceHeistConfig.GetCurrentDiceHeistRoyalDice() && account.IsDiceHeistLive(),
                DiceSource.EndlessSale => account.UserData is { } user && user.IsEverlastSaleEnabled() && !user.IsEverlastSaleComplete(),
                DiceSource.CardCollection =>
                    CardCollectionManager.Instance.GetFeatureEventStatus().Status == FeatureEventStatus.Active
                    && ConfigManager.Instance.GetCardCollectionConfig().IsDicePartOfCurrentCardCollection(dice.Id),
                _ => true,
            };
        }
    }
}
