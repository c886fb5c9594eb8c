/*
 * Reads a form of numbers into one update and sends it to the server. OnDone drives the path: Read
 * parses the fields, SetsAnything rejects an empty form, the level is checked against the level
 * table, and OnConfirm sends, after a question if many level-up screens would open. Throughout, a
 * negative number stands for a value left alone. The modal does not close on sending; it waits for
 * the event that CustomUpdateHandler raises after applying the echo.
 */
using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.LiveOps.DiceHeist;
using Vexla.Game.Networking;
using Vexla.Game.Widgets.Development;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.Users;

namespace Vexla.Game.DebugTools.Values;

/// <summary>
/// Changes the signed-in user's values on the server in one request, and closes once the server's echo has been applied. A field
/// left empty leaves its value alone; a field that does not read as a number stops the request.
/// </summary>
[Modal(ModalNames.CustomUpdateModal)]
public sealed class CustomUpdateModal : DebugModal
{
    const float FormHeight = 700;
    /// <summary>
    /// From this number of gained levels on, a send with the level-up screens switched on asks
    /// first.
    /// </summary>
    const int LevelUpsToConfirm = 6;

    readonly TextField goldInput = Input("Gold");
    readonly TextField gemInput = Input("Gems");
    readonly TextField levelInput = Input("Level");
    readonly TextField xpInput = Input("XP");
    readonly TextField superBoostInput = Input("SuperBoost");
    readonly TextField userRatingInput = Input("UserRating");
    readonly TextField seasonTierInput = Input("SeasonTier");
    readonly TextField xpBoostWinStreakInput = Input("XpBoostWinStreak");
    readonly TextField onARollWinCountInput = Input("OnARollWins");
    readonly TextField onARollRecoverCountInput = Input("OnARollRecovers");
    readonly TextField luckyDiceToAddInput = Input("LuckyDice");
    readonly TextField accountAgeDaysInput = Input("AgeDays");
    readonly TextField accountAgeHoursInput = Input("AgeHours");
    readonly TextField accountAgeMinutesInput = Input("AgeMinutes");
    readonly TextField diceHeistPointsInput = Input("HeistPoints");
    readonly TextField diceHeistTierInput = Input("HeistTier");
    readonly TextField ccWildCardCountInput = Input("WildCards");
    readonly TextField ccAddPacksInput = Input("CardPacks");
    readonly TextField ccUnlockSetInput = Input("CardSet");
    /// <summary>
    /// The only field that Open fills in advance.
    /// </summary>
    readonly TextField EverlastActiveTierInput = Input("EndlessSaleTier");
    readonly Toggle levelUpToggle = Theme.Switch().Named("ShowLevelUp");
    readonly Toggle getResentLuckyDiceToggle = Theme.Switch().Named("DirectLuckyDice");

    protected override Node Build()
    {
        var form = Layout.Column(
                DebugLayout.Group("Wallet and level",
                    DebugLayout.Pairs(
                        DebugLayout.Labelled("Coins", goldInput), DebugLayout.Labelled("Gems", gemInput),
                        DebugLayout.Labelled("Level", levelInput), DebugLayout.Labelled("XP into the level", xpInput)),
                    DebugLayout.Line("Show the level-up screens", levelUpToggle)),
                DebugLayout.Group("Events",
                    DebugLayout.Pairs(
                        DebugLayout.Labelled("Super boost (minutes)", superBoostInput), DebugLayout.Labelled("Rating", userRatingInput),
                        DebugLayout.Labelled("Season pass tier", seasonTierInput),
                        DebugLayout.Labelled("XP boost streak", xpBoostWinStreakInput),
                        DebugLayout.Labelled("On-a-roll wins", onARollWinCountInput),
                        DebugLayout.Labelled("On-a-roll recoveries", onARollRecoverCountInput),
                        DebugLayout.Labelled("Heist points", diceHeistPointsInput), DebugLayout.Labelled("Heist tier", diceHeistTierInput),
                        DebugLayout.Labelled("Endless sale tier", EverlastActiveTierInput))),
                DebugLayout.Group("Lucky dice",
                    DebugLayout.Pairs(DebugLayout.Labelled("Lucky dice to add", luckyDiceToAddInput)),
                    DebugLayout.Line("As if a friend sent them", getResentLuckyDiceToggle)),
                DebugLayout.Group("Account age",
                    Layout.Grid(3,
                            Third("Days", accountAgeDaysInput), Third("Hours", accountAgeHoursInput),
                            Third("Minutes", accountAgeMinutesInput))
                        .Gap(10)),
                DebugLayout.Group("Card collection",
                    DebugLayout.Pairs(
                        DebugLayout.Labelled("Wild cards", ccWildCardCountInput), DebugLayout.Labelled("Packs", ccAddPacksInput),
                        DebugLayout.Labelled("Set to unlock", ccUnlockSetInput))))
            .Gap(14).Padded(0, 6);
        // Send leaves the dialog open, so a refused form can be corrected without typing it again.
        return Theme.Dialog("User values",
                DebugLayout.Scroll(form, FormHeight),
                Theme.Button(Tone.Green, "Send", OnDone).Named("Send").Sized(260, 76))
            .Closable(() => CloseModal(playSound: false));
    }

    /// <summary>
    /// Ties the closing to the applied echo instead of to the send; if no echo is applied, the form
    /// stays open.
    /// </summary>
    protected override void OnEnable() => this.Listen(Events.OnCustomUpdateMessageResponse, OnCustomDataUpdateResponse);

    protected override void Open(ModalData? data)
    {
        // Set silently, and off at each opening, so the level-up screens have to be asked for each
        // time.
        levelUpToggle.SetWithoutNotify(false);
        // Missing user data or no active tier gives 0, which SetsAnything does not count as a
        // change.
        EverlastActiveTierInput.Text =
            (UserManager.Instance.UserData?.GetActiveEverLastTierID() ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Sends the update as it stands.</summary>
    public static void OnConfirm(CustomDataUpdate update) =>
        PayloadSender.Send(UserPayloadURI.CustomDataUpdate, new CustomUpdateMessage { Payload = update });

    static TextField Input(string name) => DebugLayout.Field().Named(name);

    static Stack Third(string caption, TextField field) =>
        Layout.Column(Theme.Body(caption, TextSize.Tiny).Sized(140, 26), field.Sized(140, 52)).Gap(2);

    /// <summary>Whether the form sets anything. The heist points count as typed, before the tier adds to them.</summary>
    static bool SetsAnything(CustomDataUpdate update, int diceHeistTier) =>
        update.Gold >= 0 || update.Gems >= 0 || update.Level >= 0 || update.Xp >= 0 || update.SuperBoostTime >= 0
        || update.UserRating >= 0 || update.XpBoostWinStreak >= 0 || update.OnARollWinCount >= 0 || update.OnARollRecoverCount >= 0
        || update.DiceHeistPoints >= 0 || update.SeasonPassTier > 0 || update.LuckyDiceToAdd > 0 || update.AccountAgeInSeconds > 0
        || update.CcWildCardsCount > 0 || update.CcPacksToAdd > 0 || update.CcSetToUnlock > 0 || diceHeistTier >= 0
        || update.ActiveTierForEverlastSale >= 1;

    void OnCustomDataUpdateResponse() => CloseModal();

    void OnDone()
    {
        // Read has already told the tester which field failed, so nothing more is said here.
        if (Read() is not { } form)
            return;
        var (update, diceHeistTier) = form;
        var setsAnything = SetsAnything(update, diceHeistTier);
        // The server takes points, not a tier, so the tier becomes its minimum points plus those
        // typed. Tier 3 with 50 points gives the minimum of tier 3 plus 50; points left alone add
        // 0.
        if (diceHeistTier >= 0)
            update.DiceHeistPoints = Balances.Sum(Math.Max(0, update.DiceHeistPoints), DiceHeistConfig.GetMinPointsToReachDiceHeistTier(diceHeistTier));
        // Only values above their own threshold count: a 0 is a change for coins or gems, but not
        // for lucky dice, packs or the account age.
        if (!setsAnything)
        {
            Say("All Fields Are EMPTY");
            return;
        }

        (update.ShowLevelup, update.GetResentLuckyDice) = (levelUpToggle.IsOn, getResentLuckyDiceToggle.IsOn);
        var config = ConfigManager.Instance;
        // A missing level list counts as 0 levels.
        var levels = config.GetLevelConfig().Levels?.Count ?? 0;
        // With neither level nor XP typed the user stays at the current level, which makes
        // levelUps 0 below. Otherwise the level is worked out from the total: the minimum XP of
        // the typed level plus the XP into it. The cast makes the addition run in long, so a large
        // XP cannot overflow an int.
        var reached = update.Level < 0 && update.Xp < 0
            ? config.GetCurrentLevel()
            : config.GetLevelForXp(config.GetMinXpForLevel(update.Level) + (long)Math.Max(0, update.Xp));
        // The level table answers its last level for any XP beyond it, so a level past the table is caught as typed.
        if (Math.Max(reached, update.Level) > levels)
        {
            // In a table of 100 levels, a typed 120 reaches only 100 by its XP, yet it is refused
            // because the larger of the two numbers is compared.
            Say("Level up exceeding " + levels.ToString(CultureInfo.InvariantCulture));
            return;
        }

        // From level 4, reaching 10 gives 6 and asks first, while 9 gives 5 and is sent at once. A
        // lower level gives a negative number, which never asks.
        var levelUps = reached - config.GetCurrentLevel();
        if (levelUps >= LevelUpsToConfirm && update.ShowLevelup)
            AskBeforeSending(update, levelUps);
        else
            OnConfirm(update);
    }

    /// <summary>
    /// NO closes only the question: nothing is sent and the form keeps its contents. YES sends the
    /// update already read, so the fields are not read a second time.
    /// </summary>
    static void AskBeforeSending(CustomDataUpdate update, int levelUps)
    {
        var modals = ModalManager.Instance;
        modals.OpenCommonModal(new CommonModalParams
        {
            Heading = "Sure?",
            Message = $"Are you sure, you want to open/close LevelUp popup for {levelUps.ToString(CultureInfo.InvariantCulture)} times?",
            GreenBtnName = "NO",
            GreenBtnAction = modals.CloseCommonModal,
            RedBtnName = "YES",
            RedBtnAction = () =>
            {
                // The question is closed before the update goes out, so it no longer stands open
                // when the echo brings its own message.
                modals.CloseCommonModal();
                OnConfirm(update);
            },
        });
    }

    /// <summary>The form as an update and the heist tier typed; null, with a message, when a field does not read.</summary>
    (CustomDataUpdate Update, int DiceHeistTier)? Read()
    {
        var update = new CustomDataUpdate();
        // The single & is deliberate in effect: it evaluates every operand, so each unreadable
        // field gets its message in one pass. It also ensures that all the out variables are
        // assigned for the lines below, which && would not.
        var ok = Long(goldInput, out var gold) & Long(gemInput, out var gems) & Int(levelInput, out var level) & Int(xpInput, out var xp)
            & Float(superBoostInput, out var superBoost) & Float(userRatingInput, out var rating) & Int(seasonTierInput, out var seasonTier)
            & Int(xpBoostWinStreakInput, out var streak) & Int(onARollWinCountInput, out var rollWins)
            & Int(onARollRecoverCountInput, out var rollRecovers) & Int(luckyDiceToAddInput, out var luckyDice)
            & Long(accountAgeDaysInput, out var days) & Long(accountAgeHoursInput, out var hours)
            & Long(accountAgeMinutesInput, out var minutes) & Int(diceHeistPointsInput, out var heistPoints)
            & Int(diceHeistTierInput, out var heistTier) & Int(ccWildCardCountInput, out var wildCards) & Int(ccAddPacksInput, out var packs)
            & Int(ccUnlockSetInput, out var set) & Int(EverlastActiveTierInput, out var saleTier);
        // One bad field drops the whole form, so a partly read update is never sent.
        if (!ok)
            return null;

        (update.Gold, update.Gems, update.Level, update.Xp) = (gold, gems, level, xp);
        (update.SuperBoostTime, update.UserRating, update.SeasonPassTier) = (superBoost, rating, seasonTier);
        (update.XpBoostWinStreak, update.OnARollWinCount, update.OnARollRecoverCount) = (streak, rollWins, rollRecovers);
        (update.LuckyDiceToAdd, update.DiceHeistPoints) = (luckyDice, heistPoints);
        (update.CcWildCardsCount, update.CcPacksToAdd, update.CcSetToUnlock) = (wildCards, packs, set);
        update.ActiveTierForEverlastSale = saleTier;
        // The age is -1 only if all three parts were left alone; otherwise a missing part counts
        // as 0. One day and 2 hours with no minutes give 86400 + 7200 = 93600 seconds.
        update.AccountAgeInSeconds = days < 0 && hours < 0 && minutes < 0
            ? -1
            : Balances.Sum(Balances.Sum(Seconds(days, KXTime.ONE_DAY), Seconds(hours, KXTime.ONE_HOUR)), Seconds(minutes, KXTime.ONE_MINUTE));
        // The tier travels beside the update because OnDone still has to turn it into points.
        return (update, heistTier);
    }

    /// <summary>A count of a unit in seconds, kept at the longest there is rather than wrapped round.</summary>
    static long Seconds(long count, long unit) => count <= 0 ? 0 : count > long.MaxValue / unit ? long.MaxValue : count * unit;

    /// <summary>
    /// These three readers differ only in the number type; each passes its result through Checked,
    /// so a failure is reported where it occurs.
    /// </summary>
    static bool Long(TextField field, out long value) => Checked(field, FieldReader.ConvertTextToLong(field.Text, out value));

    static bool Int(TextField field, out int value) => Checked(field, FieldReader.ConvertTextToInt(field.Text, out value));

    static bool Float(TextField field, out float value) => Checked(field, FieldReader.ConvertTextToFloat(field.Text, out value));

    /// <summary>
    /// Hands the result back unchanged, so that Read can combine it with the other fields. The
    /// message quotes the text as typed, which lets the tester find the field.
    /// </summary>
    static bool Checked(TextField field, bool read)
    {
        if (!read)
            Say("Invalid Input: " + field.Text);
        return read;
    }
}
