using Vexla.Game.Account;

namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>Orders a grid's dice: the equipped one first, then by the number of faces the player has, most first.</summary>
/// <remarks>A sort key rather than a pairwise score, so the order is consistent and the sort never fails.</remarks>
public static class DiceComparer
{
    public static List<string> Sorted(IEnumerable<string> diceIds)
    {
        var users = UserManager.Instance;
        var equipped = users.User.GetDiceID();
        return [.. diceIds
            .OrderByDescending(id => id == equipped)
            .ThenByDescending(id => DiceData.GetUnlockedFaceCount(users.GetDiceValue(id)))];
    }
}
