global using Vexla.Game.Foundation;
global using Vexla.Game.Platform;
global using Vexla.Game.Shell.Modals;
global using Vexla.Game.Shell;
global using Vexla.Game.Widgets;
