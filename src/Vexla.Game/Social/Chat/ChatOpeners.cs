namespace Vexla.Game.Social.Chat;

/// <summary>The opener of the lobby chat.</summary>
public static class ChatOpeners
{
    extension(ModalManager manager)
    {
        public void OpenLobbyChatModal(ModalData data) => manager.OpenListed(ModalNames.LobbyChatMessageModal, data);
    }
}
