namespace Vexla.Game.Shell.Modals;

/// <summary>A modal that normally offers its way out only at the end of its show.</summary>
public interface IDismissable
{
    /// <summary>Offers the way out now, because the show could not be set up.</summary>
    void OfferDismissal();
}
