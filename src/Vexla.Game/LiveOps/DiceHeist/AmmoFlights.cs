using Vexla.Game.Widgets.Effects;
namespace Vexla.Game.LiveOps.DiceHeist;

/// <summary>The flight of ammo and tumbler dice in a match: along a curve to a target, after a delay.</summary>
static class AmmoFlights
{
    public static IEnumerable<Wait> Fly(Node flyer, Node target, Vector2 middle, float seconds, float delay, Action? started, Action? arrived) =>
        AnimationManager.Instance.FollowTransform(flyer, target, middle, seconds, delay: delay, precall: started, postCall: arrived);
}
