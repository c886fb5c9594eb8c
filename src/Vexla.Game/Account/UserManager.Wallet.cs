/*
 * Changes the balances of the loaded record, and does nothing while there is none. AddCoins,
 * AddGems and AddPips take a signed amount and stop at zero, while UpdateCoins and UpdateGems set
 * the value they are given.
 */
using Vexla.Game.Config;
using Vexla.Protocol.Config;

namespace Vexla.Game.Account;

// Every change of a balance here raises ConsumableUpdated, on which the record is saved.
public sealed partial class UserManager
{
    public void AddCoins(long amount)
    {
        if (UserData is not { } user)
            return;

        user.SetGold(Math.Max(0, Balances.Sum(user.Coins, amount)));
        if (user.Coins < BetConfig.GetLowestBetForClassic())
        {
            KXPrefStore.SetBool(Prefs.ShowAdAnimation, true);
            KXPrefStore.Flush();
        }
        Raise(Events.ConsumableUpdated);
    }

    public void AddGems(long amount) => ChangeBalance(user => user.SetGem(Math.Max(0, Balances.Sum(user.Gems, amount))));

    /// <summary>
    /// The amount is limited rather than the sum, because the record does the adding: with 5 pips,
    /// -8 becomes -5.
    /// </summary>
    public void AddPips(long amount) => ChangeBalance(user => user.AddPips(Math.Max(-user.Pips, amount)));

    public void UpdateCoins(long coins) => ChangeBalance(user => user.SetGold(coins));

    public void UpdateGems(long gems) => ChangeBalance(user => user.SetGem(gems));

    /// <summary>Adds XP, without an event.</summary>
    public void UpdateXp(int gained) => UserData?.Xp = Balances.Sum(UserData.Xp, gained);

    public void AddSuperBoostTime(int minutes) => UserData?.AddSuperBoostTime(minutes);

    void ChangeBalance(Action<UserData> change)
    {
        if (UserData is null)
            return;
        // The change comes before the event, because SaveUserData listens to it and writes the
        // record as it then stands.
        change(UserData);
        Raise(Events.ConsumableUpdated);
    }
}
