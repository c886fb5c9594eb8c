namespace Vexla.Game.Quests.DailyLogin;

/// <summary>The opener of the daily login bonus.</summary>
public static class DailyLoginOpeners
{
    extension(ModalManager manager)
    {
        public void OpenDailyLoginBonusModal() => manager.Open<DailyLoginRewardModal>();
    }
}
