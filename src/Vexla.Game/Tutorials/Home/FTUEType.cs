namespace Vexla.Game.Tutorials.Home;

/// <summary>The lobby's slide tutorials.</summary>
public enum FTUEType
{
    None,
    Building,
    Bank,
    CityComplete,
    FirstGameComplete,
}
