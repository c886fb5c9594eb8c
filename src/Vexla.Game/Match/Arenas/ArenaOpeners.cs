namespace Vexla.Game.Match.Arenas;

/// <summary>The opener of the arenas' bet screen.</summary>
public static class ArenaOpeners
{
    extension(ModalManager manager)
    {
        public void OpenVexlaBetModal()
        {
            manager.GetModal(ModalNames.SettingsPopup)?.Initialize(null);
            manager.Open<VexlaBetScreenModal>();
        }
    }
}
