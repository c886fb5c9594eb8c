using Vexla.Protocol.LiveOps;

namespace Vexla.Game.Social.Ladders;

/// <summary>How a page of a leaderboard joins what is kept of it.</summary>
public static class LeaderboardPages
{
    /// <summary>
    /// A new period's page replaces everything; a later page of the same period is cut in where it starts, or added after the
    /// rest, and the rows past the most kept are dropped.
    /// </summary>
    public static LeaderboardData Merge(LeaderboardData? stored, LeaderboardData answer, bool loadInBatches)
    {
        if (stored is null || stored.Identifier != answer.Identifier)
            return answer;
        if (!loadInBatches)
        {
            if (answer.MemberList is null && stored.MemberList is { } kept)
                answer.MemberList = [.. kept];
            return answer;
        }

        (stored.TimeLeft, stored.SelfScore, stored.SelfRank) = (answer.TimeLeft, answer.SelfScore, answer.SelfRank);
        var rows = stored.MemberList ?? [];
        var page = answer.MemberList ?? [];
        var (start, end) = (answer.Start, stored.End);
        if (start > 1 && start <= end)
            rows = [.. rows.Take(start - 1), .. page];
        else if (start > end)
            rows = [.. rows, .. page];
        else
            rows = [.. page];
        stored.MemberList = [.. rows.Take(LeaderboardState.MaxMembers)];
        stored.End = answer.End;
        return stored;
    }

    /// <summary>The page after the rows kept, a partly filled one asked again from its start; none when the list is full.</summary>
    public static (int Start, int End)? NextPage(LeaderboardData? stored)
    {
        var count = stored?.MemberList?.Count ?? 0;
        if (count >= LeaderboardState.MaxMembers)
            return null;
        var batch = LeaderboardState.BatchSize;
        var page = count / batch;
        return (page * batch + 1, (page + 1) * batch);
    }
}
