/*
 * Extends the result card with a rating badge and a label for the change. The change is the new
 * value minus the one still stored in Stat, so it has to be worked out before ShowRating
 * overwrites that value at the end of the flight. Initialize must come first, because Stat is
 * looked up by the game code that the base class takes from the player data.
 */
using Vexla.Game.Account;
using Vexla.Game.Widgets.Avatars;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Users;
using Vexla.Rules;

namespace Vexla.Game.Match.Results;

/// <summary>A player's card on which the change of rating flies into the rating badge.</summary>
public sealed class GameEndPlayerProfile : PlayerProfile
{
    const float RATING_UPDATE_ANIM_TIME = 0.6f;
    const float RATING_UPDATE_ANIM_DELAY = 0.5f;

    static readonly Vector2 StartPoint = new(0, 40);
    static readonly Vector2 IntermediatePoint = new(110, -40);

    readonly SkillRatingHandler skillRatingHandler = new();
    readonly Label additionText = Theme.Number(size: TextSize.Title);

    PlayerStat? Stat => GameManager.Instance.GameData?.GetPlayerStat(GameCode);

    public override void Initialize(PlayerData playerData, bool isWinner)
    {
        base.Initialize(playerData, isWinner);
        ToggleRatingAddText(false);
    }

    /// <summary>Flies the change into the badge, which then shows the new values; they are also stored for the player.</summary>
    public void HandleRatingUdpateAnimation(RatingData ratingData, TrophyData trophyData)
    {
        // Trophies or rating, whichever the user is shown; a missing stored value counts as 0.
        // With 1200 stored and 1185 new, the label reads "-15".
        InitializeSkillRatingAddText(UserManager.Instance.CanShowTrophy()
            ? trophyData.Trophy - (Stat?.TrophyData?.Trophy ?? 0)
            : ratingData.Rating - (Stat?.RatingData?.Rating ?? 0));
        // An earlier flight leaves the label hidden and at half size, so place, scale and
        // visibility are all set again.
        additionText.SetActive(true).At(StartPoint).Scaled(1);

        // World coordinates, because the path starts in this card's space and ends at a text
        // inside the badge.
        Vector2[] path = [Node.ToWorld(IntermediatePoint), skillRatingHandler.GetSkillTextTransform().WorldPosition];
        // Join shrinks the label during the flight, and the callback comes last, after 0.5 + 0.6 =
        // 1.1 seconds.
        this.NewSequence()
            .AppendInterval(RATING_UPDATE_ANIM_DELAY)
            .Append(additionText.TweenWorldPath(path, RATING_UPDATE_ANIM_TIME, PathType.CatmullRom).Eased(Ease.OutQuart))
            .Join(additionText.TweenScale(0.5f, RATING_UPDATE_ANIM_TIME))
            .AppendCallback(() => ShowRating(ratingData, trophyData));
    }

    public void InitializeSkillRatingAddText(float skillDelta)
    {
        var isRise = skillDelta > 0;
        // The sign is written separately from the absolute value, and the cast drops fractions:
        // 12.7 shows as "+12".
        additionText.Colored(isRise ? Tone.Green.Light : Tone.Red.Light).Text = $"{(isRise ? '+' : '-')}{Math.Abs((int)skillDelta)}";
    }

    public void ToggleRating(bool toggle) => skillRatingHandler.SetActive(toggle);

    public void ToggleRatingAddText(bool toggle) => additionText.SetActive(toggle);

    protected override Node Build() => base.Build().With(skillRatingHandler.Pin(Anchor.Bottom, 0, -16), additionText);

    void ShowRating(RatingData ratingData, TrophyData trophyData)
    {
        AudioManager.Instance.PlayEffect(AudioClipNames.XpIconFX3);
        skillRatingHandler.UpdateSkillRating((int)ratingData.Rating);
        skillRatingHandler.UpdateTrophy(trophyData.Trophy);
        skillRatingHandler.AnimateTextWithPunchScale();
        // Without a stat record the badge still changes, but nothing is stored.
        if (Stat is { } stat)
            (stat.RatingData, stat.TrophyData) = (ratingData, trophyData);
        ToggleRatingAddText(false);
    }
}
