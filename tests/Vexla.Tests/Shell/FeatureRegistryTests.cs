/*
 * Checks what the features' registrations add up to once the registry has merged them: the order
 * of popup steps, reload steps and lobby buttons, the tutorial chain and the feature table. The
 * order tests map each merged part back to the feature that registered it and compare class names.
 * A last test opens and closes a modal by its class in a running lobby.
 */
using Vexla.Game.Foundation;
using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Shell.Settings;
using Vexla.Protocol.Config;
using Vexla.Testing;

namespace Vexla.Tests.Shell;

/// <summary>The shared places, as the features' registrations assemble them.</summary>
public sealed class FeatureRegistryTests
{
    /// <summary>
    /// Finds the feature whose own lists hold an equal part. Single throws when no feature or more
    /// than one claims it, so a part must belong to exactly one.
    /// </summary>
    static string Owner(object part) =>
        FeatureRegistry.All.Single(feature => feature.PopupSteps.Cast<object>().Concat(feature.ReloadSteps).Concat(feature.LobbyButtons).Any(own => own.Equals(part)))
            .GetType().Name;

    /// <summary>
    /// The parts named stand in this order among the others. A feature that arrives later adds its parts between them without
    /// editing this test; one that lands out of order fails it.
    /// </summary>
    static void AssertInOrder(IEnumerable<string> expected, IEnumerable<string> actual)
    {
        List<string> all = [.. actual];
        var at = 0;
        foreach (var owner in expected)
        {
            // The search starts after the previous match, so an owner named twice needs two
            // entries. A start at the very end of the list is allowed and finds nothing, which
            // leads to the message below.
            var found = all.IndexOf(owner, at);
            Assert.True(found >= 0, $"{owner} is missing after position {at} in [{string.Join(", ", all)}]");
            at = found + 1;
        }
    }

    [Fact]
    public void ThePopupPassAndTheReloadRunTheFeaturesInTheirOrder()
    {
        // An owner appears once for each of its steps checked here, so the store's neighbouring
        // entries stand for two separate steps.
        AssertInOrder(
        [
            "LobbyPopupSteps", "CardCollectionFeature", "RaceFeature", "LaddersFeature", "LobbyPopupSteps", "SeasonPassFeature",
            "DailyQuestsFeature", "StoreFeature", "StoreFeature", "MagicPickFeature", "DiceHeistFeature", "SeasonPassFeature",
            "SocialFeature", "StoreFeature", "LobbyPopupSteps",
        ], FeatureRegistry.PopupSteps.Select(Owner));
        AssertInOrder(
            ["SocialFeature", "StoreFeature", "SocialFeature", "CardCollectionFeature", "RaceFeature"], FeatureRegistry.ReloadSteps.Select(Owner));
        AssertInOrder(["DebugToolsFeature", "LaddersFeature", "CardCollectionFeature"], FeatureRegistry.LobbyButtons.Select(Owner));
    }

    [Fact]
    public void TheTutorialChainAndTheFeatureTableHoldWhatTheLobbyButtonsExpect()
    {
        // Unlike the order checks above, this compares the whole chain: a tutorial added, removed
        // or moved must be changed here too.
        Assert.Equal(
            [Events.ShowAdFTUE, Events.ShowCcFtue, Events.SeasonPassFTUE, Events.TriggerSuperBoostFTUE, Events.HypergammonFTUE,
                Events.LeagueFTUE, Events.TriggerOnARollFTUE],
            FeatureRegistry.TutorialSteps.Select(tutorial => tutorial.Start));
        // Enum.GetValues sorts by numeric value, so the expected list follows the enum's values
        // and not the order of registration.
        Assert.Equal(
            [FeatureType.MAGIC_PICK, FeatureType.LUCKY_DICE, FeatureType.DAILY_TASKS, FeatureType.SEASON_PASS, FeatureType.LEAGUE,
                FeatureType.ON_A_ROLL, FeatureType.DICE_HEIST, FeatureType.EVER_LAST, FeatureType.CARD_COLLECTION],
            Enum.GetValues<FeatureType>().Where(type => FeatureInfo.GetFeatureInfo(type) is not null));
        Assert.Null(FeatureRegistry.Facts.GetValueOrDefault(FeatureType.AIR_SHOW));
    }

    [Fact]
    public void AModalKnownByItsClassOpensAndClosesWithoutItsName()
    {
        using var app = TestApp.InLobby();
        app.Modals.Open<ThankForRatingModal>();
        app.Run(0.6f);
        // Opened by class and found by name: this shows that both ways lead to the same modal.
        Assert.True(app.Modals.IsModalOpenByName(ModalNames.ThanksForRatingModal));
        Assert.True(app.Modals.IsOpen<ThankForRatingModal>());

        app.Modals.Close<ThankForRatingModal>();
        app.Run(0.6f);
        Assert.False(app.Modals.IsOpen<ThankForRatingModal>());
        // The base class stands for no single modal, so asking for its name must throw.
        Assert.Throws<InvalidOperationException>(() => ModalManager.NameOf<BaseModal>());
    }
}
