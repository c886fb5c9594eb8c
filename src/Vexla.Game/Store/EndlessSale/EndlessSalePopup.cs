using Vexla.Game.Account;
using Vexla.Game.Shell.Popups;

namespace Vexla.Game.Store.EndlessSale;

/// <summary>The popup pass's endless sale step: on the way back from a match, while the sale runs and is not complete.</summary>
static class EndlessSalePopup
{
    public static void CheckForEndlessSale(UserData user)
    {
        if (PopupPriorityManager.HasRoom && PopupPriorityManager.Instance.LastGameConfiguration is not null
            && user.IsEverlastSaleEnabled() && !user.IsEverlastSaleComplete())
            PopupPriorityManager.Queue(
                "Ever last sale", ModalManager.Instance.OpenEverlastSaleModal, info: "Ever last sale pop up , surface based on priority !");
    }
}
