namespace Vexla.Game.Quests.DailyLogin;

/// <summary>A day still ahead.</summary>
public sealed class DailyRewardUnclaimedCard(int day) : DailyRewardCard(day)
{
    protected override Tone Tone => Tone.Violet;
}
