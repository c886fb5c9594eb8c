namespace Vexla.Game.Foundation;

/// <summary>The tables that a statistics row can go to.</summary>
public static class TableNames
{
    public const string ECONOMY = "economy";
    public const string GAME_ACTIONS = "game_actions";
    public const string WALLET = "wallet";
    public const string OUTSIDE_GAME_ACTION = "outside_game_actions";
    public const string NOTIF = "notif";

    internal static readonly string[] All = [ECONOMY, GAME_ACTIONS, WALLET, OUTSIDE_GAME_ACTION, NOTIF];
}
