using Vexla.Game.Quests.DailyLogin;
using Vexla.Game.Quests.DailyQuests;
using Vexla.Game.Quests.MagicPick;
using Vexla.Game.Shell.Features;

// What the other features may name of the daily login, the daily quests and the magic pick: their openers and gates, and
// the quests' progress, which anything the player does may move.
[assembly: Door(typeof(DailyLoginOpeners))]
[assembly: Door(typeof(DailyQuestOpeners))]
[assembly: Door(typeof(MagicPickOpeners))]
[assembly: Door(typeof(DailyQuestGates))]
[assembly: Door(typeof(MagicPickGates))]
[assembly: Door(typeof(QuestProgression))]
