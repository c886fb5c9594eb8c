global using Vexla.Game.Foundation;
global using Vexla.Game.Platform;
