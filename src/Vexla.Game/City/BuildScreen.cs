namespace Vexla.Game.City;

/// <summary>The row of upgrade cards, one for each building of the city.</summary>
public sealed class BuildScreen : View
{
    const float Gap = 8;
    const float RowWidth = Screen.Width - 24;
    const float WidestCard = 176;

    readonly List<BuildCard> cards = [];

    /// <summary>The cards in building order.</summary>
    public IReadOnlyList<BuildCard> Cards => cards;

    public void InitBuildUI()
    {
        var count = Cities.Buildings.Count;
        while (cards.Count < count)
            cards.Add(Node.Add(new BuildCard()));
        for (var i = 0; i < cards.Count; i++)
        {
            if (i < count)
                cards[i].Wide(Math.Min(WidestCard, (RowWidth + Gap) / count - Gap)).Initialize(i);
            cards[i].SetActive(i < count);
        }
    }

    protected override Node Build() => Layout.Row().Gap(Gap);
}
