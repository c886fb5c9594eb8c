/*
 * Gives code that sets a development switch and code that reads it one shared spelling of its key.
 */
namespace Vexla.Game.Foundation;

/// <summary>The preference keys of the switches that development builds offer.</summary>
public static class DebugPrefs
{
    public const string CustomPlay = "Custom Play";
    public const string CustomCard = "Custom Card";
    public const string UseCustomFPS = "Use Custom FPS";
    public const string CustomFPS = "Custom FPS";
    /// <summary>
    /// The stored text differs from the constant's name; a value saved under "Arena Color" is no
    /// longer found if this text changes.
    /// </summary>
    public const string ArenaLayouts = "Arena Color";
    public const string ArenaAnimations = "Arena Animations";
    public const string ArenaCardsOutOfScreen = "Render ArenaCards Outside";
    public const string UseFastScrollRect = "Use Fast ScrollRect";
    public const string UseEEACountry = "Use EEA for GDPR Test";
    public const string CustomPurchase = "Custom Purchase";
    public const string ErrorDisplay = "Error Display";
}
