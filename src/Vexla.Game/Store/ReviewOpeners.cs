namespace Vexla.Game.Store;

/// <summary>The opener of the request for a review.</summary>
public static class ReviewOpeners
{
    extension(ModalManager manager)
    {
        public void OpenRatingReqModal() => manager.Open<ReviewRequestModal>();
    }
}
