namespace Vexla.Game.Quests.MagicPick;

/// <summary>The opener of the magic pick.</summary>
public static class MagicPickOpeners
{
    extension(ModalManager manager)
    {
        public void OpenMagicPickModal() => manager.Open<MagicPickModal>();
    }
}
