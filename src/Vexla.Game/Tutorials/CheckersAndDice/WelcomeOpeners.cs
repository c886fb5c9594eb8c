namespace Vexla.Game.Tutorials.CheckersAndDice;

/// <summary>The opener of the first welcome.</summary>
public static class WelcomeOpeners
{
    extension(ModalManager manager)
    {
        public void OpenFtueWelcomeModal() => manager.Open<WelcomeFtueModal>();
    }
}
