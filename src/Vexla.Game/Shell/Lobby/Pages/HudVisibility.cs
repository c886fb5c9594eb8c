namespace Vexla.Game.Shell.Lobby;

/// <summary>What the lobby's pages tell the screens above them about the top bar.</summary>
public static class HudVisibility
{
    extension(KxHelper)
    {
        /// <summary>Whether the lobby's top bar can be seen from the topmost modal. A floating message hides nothing.</summary>
        public static bool IsHudVisible()
        {
            var modals = ModalManager.Instance;
            var covering = modals.GetModalCounts() - (modals.IsModalOpenByName(ModalNames.FloatMessage) ? 1 : 0);
            return covering < 2 && TableManager.OnHomePage;
        }
    }
}
