/*
 * Swaps one crown picture by place, with sparkles laid over it; showing and hiding act on the
 * whole view, so SetRankIcon also undoes HideRankIcon.
 */
namespace Vexla.Game.Widgets.Avatars;

/// <summary>The sparkling crown of a finished leaderboard's place.</summary>
public sealed class RankIconHandler(float size = 64) : View
{
    readonly Image image = Theme.Art("Crowns/default", size);
    readonly Particles rankFx = new("Art/Effects/sparkle") { Rate = 3, Speed = (4, 16), Size = (size * 0.2f, size * 0.4f) };

    public void SetRankIcon(int rank)
    {
        this.SetActive(true);
        // Any rank outside 1 to 3, zero and negatives included, gets the default crown.
        image.Show("Art/Crowns/" + rank switch { 1 => "gold_crown", 2 => "silver_crown", 3 => "bronze_crown", _ => "default" });
    }

    public void HideRankIcon() => this.Hidden();

    protected override Node Build() => image.With(rankFx.Fill());
}
