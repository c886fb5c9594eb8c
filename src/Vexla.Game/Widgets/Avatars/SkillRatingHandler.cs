/*
 * Keeps the data last given to Initialize and shows one of its two numbers, chosen by the local
 * player's ShowsTrophies. Initialize subscribes to scene changes and refreshes at once; each
 * change then refreshes again, until one finds the home scene active and ends the subscription.
 * Refresh alone decides whether the pill is visible.
 */
using Vexla.Game.Config;
using Vexla.Protocol.Config;
using Vexla.Protocol.Users;

namespace Vexla.Game.Widgets.Avatars;

/// <summary>The pill that shows a player's skill rating or trophies, coloured by range, in the lobby only.</summary>
public sealed class SkillRatingHandler : View
{
    readonly Label skillRatingText = Theme.Number("", TextSize.Small);
    readonly Label trophyCounterText = Theme.Number("", TextSize.Small);
    readonly Node skillNode;
    readonly Node trophyNode;

    RatingData? rating;
    TrophyData? trophies;

    public SkillRatingHandler()
    {
        skillNode = Theme.Amount("skill", skillRatingText);
        trophyNode = Theme.Amount("trophy", trophyCounterText).Hidden();
    }

    public void Initialize(RatingData? ratingData, TrophyData? trophyData)
    {
        (rating, trophies) = (ratingData, trophyData);

        // The lobby's top bar is filled before its scene becomes the active one.
        Host.Scenes.ActiveSceneChanged -= OnActiveSceneChanged;
        // Removing the handler first keeps a repeated Initialize from subscribing twice.
        Host.Scenes.ActiveSceneChanged += OnActiveSceneChanged;
        Refresh();
    }

    /// <summary>
    /// Rewrites the label only; the stored data stays, so a later Refresh writes the stored number
    /// again.
    /// </summary>
    public void UpdateTrophy(int trophy) => Write(trophyCounterText, trophy);

    public void UpdateSkillRating(int skillRating) => Write(skillRatingText, skillRating);

    /// <summary>The number that shows.</summary>
    public Node GetSkillTextTransform() => ShowsTrophies ? trophyCounterText : skillRatingText;

    public void AnimateTextWithPunchScale()
    {
        // Setting the scale to 1 first lets a punch start from normal size even if an earlier one
        // stopped part-way.
        var number = GetSkillTextTransform().Scaled(1);
        number.NewSequence().Append(number.TweenScale(1.2f, 0.25f)).Append(number.TweenScale(1, 0.25f).Eased(Ease.OutBack));
    }

    static bool ShowsTrophies => ILocalPlayer.Current is { ShowsTrophies: true };

    protected override Node Build() => Layout.Row(skillNode, trophyNode).Padded(new Insets(6, 0, 12, 0)).Tall(34).Having(Theme.Slot());

    static void Write(Label label, int value)
    {
        // The number is written before the colour is parsed, so an unreadable colour costs a
        // warning and the label keeps its former colour.
        label.Text = $"{value}";
        var colorText = UserRatingColorConfig.GetColorForRating(value);
        if (Color.TryParse(colorText, out var color))
            label.Color = color;
        else
            Debug.LogWarning("Invalid color hex code provided: " + colorText);
    }

    protected override void OnDestroy() => Host.Scenes.ActiveSceneChanged -= OnActiveSceneChanged;

    // Scenes may pass in between, such as the transition's; the badge waits for the lobby.
    void OnActiveSceneChanged(Node? previous, Node current)
    {
        if (IsDestroyed || KxHelper.IsActiveScene(Scenes.Home))
            Host.Scenes.ActiveSceneChanged -= OnActiveSceneChanged;
        if (!IsDestroyed)
            Refresh();
    }

    void Refresh()
    {
        var showsTrophies = ShowsTrophies;
        // There is no falling back to the other number: with ShowsTrophies set, a rating of 1500
        // and no trophy data, the value is null and the pill hides. Zero is a value and shows.
        var value = showsTrophies ? trophies?.Trophy : (int?)rating?.Rating;
        if (value is not { } number || ILocalPlayer.Current is not { ShowsRating: true } || !KxHelper.IsActiveScene(Scenes.Home))
        {
            this.Hidden();
            return;
        }

        this.SetActive(true);
        (skillNode.Active, trophyNode.Active) = (!showsTrophies, showsTrophies);
        Write(showsTrophies ? trophyCounterText : skillRatingText, number);
    }
}
