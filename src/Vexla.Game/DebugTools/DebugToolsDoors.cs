using Vexla.Game.DebugTools;
using Vexla.Game.Shell.Features;

// What the other features may name of the development build's tools: the openers that their screens' debug buttons use,
// and the buttons' own actions that reach the account.
[assembly: Door(typeof(DebugOpeners))]
[assembly: Door(typeof(DebugButtonActions))]
