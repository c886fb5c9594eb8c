using Vexla.Game.Shell.Features;
using Vexla.Game.Tutorials;
using Vexla.Game.Tutorials.CheckersAndDice;
using Vexla.Game.Tutorials.FirstGame;
using Vexla.Game.Tutorials.Home;

// What the other features may name of the tutorials: the spotlight's active kind, which a feature's own tutorial step sets
// and ends, whether a tutorial is due or a home tutorial runs, and the scripted first game's services.
[assembly: Door(typeof(WelcomeOpeners))]
[assembly: Door(typeof(TutorialMarks))]
[assembly: Door(typeof(FtueHandler),
    nameof(FtueHandler.IsTutorialActive), nameof(FtueHandler.GetTutorialType), nameof(FtueHandler.TutorialStarted),
    nameof(FtueHandler.TutorialIsOver), nameof(FtueHandler.ShowFTUE), nameof(FtueHandler.HideFTUE))]
[assembly: Door(typeof(AllFTUEHandler),
    nameof(AllFTUEHandler.IsCityFTUEComplete), nameof(AllFTUEHandler.CurrentFTUE), nameof(AllFTUEHandler.TriggerCityCompleteFTUE),
    nameof(AllFTUEHandler.TriggerBankFTUE))]
[assembly: Door(typeof(TutorialManager),
    nameof(TutorialManager.StartBiasedToss), nameof(TutorialManager.SkipTutorialAndStartBetGame), nameof(TutorialManager.HandleDoneClick))]
