using Vexla.Protocol.Users;

namespace Vexla.Game.Social.Ladders;

/// <summary>Made-up players for the rows of a ladder's throwaway, which the lobby draws ahead and nobody sees.</summary>
static class SampleMembers
{
    static readonly string[] Names = ["Mira", "Tobias", "Aiko", "Ravi"];

    public static LeaderboardMember Ranked(int rank) => new()
    {
        Name = Names[rank % Names.Length],
        AvatarId = "",
        ProfilePicURL = "",
        Xp = 1000 * rank,
        CountryCode = "DE",
        Rank = rank,
        Score = 500 / rank,
    };
}
