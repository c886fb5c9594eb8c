namespace Vexla.Game.Store.EndlessSale;

/// <summary>The opener of the endless sale.</summary>
public static class EndlessSaleOpeners
{
    extension(ModalManager manager)
    {
        public void OpenEverlastSaleModal() => manager.Open<EndlessSaleModal>();
    }
}
