/*
 * Applies a tester's changed values to the local user once the server confirms them. AddTo
 * registers the callback, which shows a summary and then updates the balances, XP, boosts, events
 * and card album in turn, raising events as it goes so that listeners can refresh. A release build
 * logs the message and changes nothing. The last event tells CustomUpdateModal to close, so it
 * must stay behind the updates.
 */
using Vexla.Game.Account;
using Vexla.Game.Account.Messages;
using Vexla.Game.Collectibles.CardCollection;
using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Users;

namespace Vexla.Game.DebugTools.Values;

/// <summary>The server's echo of the values that a tester set. A negative value is one that was left alone.</summary>
sealed class CustomUpdateHandler : MessageHandlers
{
    public override void AddTo(CommandTable table) =>
        table.On<CustomDataUpdate>(UserPayloadURI.CustomDataUpdate, OnCustomDataUpdateResponse);

    static void OnCustomDataUpdateResponse(CustomDataUpdate update)
    {
        // The row is in every build's table, but only a development build has testers whose values it may set.
        if (!DeviceManager.IsDevBuild)
        {
            Debug.Log("Ignored a custom data update in a release build.");
            return;
        }

        Modals.OpenFloatMessage(Summary(update));
        if (update.Gold >= 0)
            Users.UpdateCoins(update.Gold);
        if (update.Gems >= 0)
            Users.UpdateGems(update.Gems);
        // Level and XP form one total, so either of them triggers the change, and the one left
        // alone counts as 0.
        if (SetsXp(update))
            SetXp(Math.Max(0, update.Level), Math.Max(0, update.Xp), update.ShowLevelup);

        SetBoosts(update);
        SetOnARoll(update);
        if (update.AccountAgeInSeconds > 0)
            User.AgeInSeconds = update.AccountAgeInSeconds;
        // The points are skipped when the user has no heist data to hold them.
        if (update.DiceHeistPoints >= 0 && User.DiceHeistData is { } heist)
        {
            heist.DiceHeistPoints = update.DiceHeistPoints;
            Raise(Events.DiceHeistDataUpdate);
        }

        CardCollectionManager.Instance.SetCardCollectionAlbumData(update.CcAlbumData);
        // CustomUpdateModal closes on this event, so raise it after everything else is applied.
        Raise(Events.OnCustomUpdateMessageResponse);
    }

    static bool SetsXp(CustomDataUpdate update) => update.Level >= 0 || update.Xp >= 0;

    static void SetXp(int level, int xpIntoLevel, bool showLevelup)
    {
        var config = ConfigManager.Instance;
        // Read before User.Xp changes, or the comparison below could not see a rise.
        var before = config.GetCurrentLevel();
        User.Xp = Balances.Sum(config.GetMinXpForLevel(level), xpIntoLevel);
        // The screens start at the first level gained: from 4 to 7 it opens with 5. A drop or an
        // unchanged level opens none.
        if (showLevelup && config.GetCurrentLevel() > before)
            Modals.OpenLevelupModal(before + 1, showNext: true);
        Raise(Events.XpUpdated);
    }

    static void SetBoosts(CustomDataUpdate update)
    {
        // The value arrives in minutes and is stored multiplied by ONE_MINUTE; 0 is a valid value
        // and clears the time.
        if (update.SuperBoostTime >= 0)
        {
            // A boost longer than the timers count is kept at their longest, not let grow past every float.
            User.SuperBoostTime = (float)Math.Min((double)update.SuperBoostTime * KXTime.ONE_MINUTE, int.MaxValue);
            Raise(Events.XpBoostUpdate);
        }
        // The streak needs existing boost data. When both values are set, the event is raised
        // twice.
        if (update.XpBoostWinStreak >= 0 && User.XpBoostData is { } boost)
        {
            boost.EventWinStreak = update.XpBoostWinStreak;
            Raise(Events.XpBoostUpdate);
        }
    }

    static void SetOnARoll(CustomDataUpdate update)
    {
        // The pattern also fails on a null roll or a null event id, so counts are set only while
        // an event is known.
        if (User.OnARollData is not { CurrentEventID.Length: > 0 } roll)
            return;

        if (update.OnARollWinCount >= 0)
            roll.WinCount = update.OnARollWinCount;
        if (update.OnARollRecoverCount >= 0)
            roll.RecoverCount = update.OnARollRecoverCount;
        // Raised once for both counts, even if neither was set.
        Raise(Events.OnARollUpdate);
    }

    static string Summary(CustomDataUpdate update)
    {
        // The tests mirror how a value is marked as set: those for which 0 is meaningful count
        // from 0, while amounts to add, the account age and the card set count from 1.
        List<string> lines = ["All Changes are updated "];
        Add(update.Gold >= 0, $"Gold: {update.Gold}");
        Add(update.Gems >= 0, $"Gems: {update.Gems}");
        Add(update.Level >= 0, $"Level: {update.Level}");
        Add(update.Xp >= 0, $"XP: {update.Xp}");
        Add(SetsXp(update), $"ShowLevelUp: {update.ShowLevelup}");
        Add(update.SuperBoostTime >= 0, $"SuperBoost: {update.SuperBoostTime} mins");
        Add(update.UserRating >= 0, $"UserRating: {update.UserRating} ");
        Add(update.SeasonPassTier >= 0, $"SeasonPass: {update.SeasonPassTier} tier");
        Add(update.DiceHeistPoints >= 0, $"DiceHeist: {update.DiceHeistPoints} points");
        Add(update.XpBoostWinStreak >= 0, $"xpBoostWinStreak: {update.XpBoostWinStreak} ");
        Add(update.OnARollWinCount >= 0, $"onARollWinCount: {update.OnARollWinCount} ");
        Add(update.OnARollRecoverCount >= 0, $"onARollRecoverCount: {update.OnARollRecoverCount} ");
        Add(update.LuckyDiceToAdd > 0, $"luckyDiceToAdd: {update.LuckyDiceToAdd} directLD: {update.GetResentLuckyDice} ");
        Add(update.AccountAgeInSeconds > 0, $"accountAge: {update.AccountAgeInSeconds}");
        Add(update.CcPacksToAdd > 0, $"ccPacksAdded: {update.CcPacksToAdd}");
        Add(update.CcSetToUnlock > 0, $"ccSetUnlocked: {update.CcSetToUnlock}");
        Add(update.CcWildCardsCount > 0, $"ccWildCardsAdded: {update.CcWildCardsCount}");
        return string.Join('\n', lines);

        // Taking a FormattableString delays the formatting, so the numbers are written in the
        // invariant culture and not the device's.
        void Add(bool wasSet, FormattableString line)
        {
            if (wasSet)
                lines.Add(FormattableString.Invariant(line));
        }
    }
}
