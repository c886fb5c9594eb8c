namespace Vexla.Game.City;

/// <summary>One star for each level of a building, lit up to the level it has reached.</summary>
sealed class LevelStars(float size) : View
{
    int lit = int.MaxValue;

    public void Show(int level, int topLevel)
    {
        Node.Clear();
        for (var i = 0; i < topLevel; i++)
        {
            var star = Node.Add(Theme.Icon(i < level ? "star" : "star-empty", size));
            if (i < level && i >= lit)
                star.PunchScale(0.9f, 0.6f);
        }

        lit = level;
    }

    protected override Node Build() => Layout.Row().Gap(1).Padded(7, 3);
}
