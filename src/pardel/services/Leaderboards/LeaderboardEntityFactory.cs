/*
 * Checks backend leaderboard records and converts them into boards, entries and reward rules. A
 * missing required field raises an ArgumentException, while a missing id becomes an empty string.
 * LeaderboardManager calls these methods on replies it has already unpacked, so a bad record
 * surfaces there as an exception.
 */
using Tessik.Vintra.Properties;
using Tessikcorp.Pardel.Model;

namespace Tessik.Pardel;

/// <summary>The one place that turns backend leaderboard records into game entities.</summary>
public static class LeaderboardEntityFactory
{
    public static Leaderboard CreateLeaderboard(LeaderboardPeriodDto? periodDto, string name)
    {
        // LeaderboardManager passes null when no period is running now, so this throw is how that
        // case reaches its caller.
        ArgumentNullException.ThrowIfNull(periodDto);
        var endAt = periodDto.EndAt ?? throw new ArgumentException("The leaderboard period has no end.", nameof(periodDto));
        return new Leaderboard(name, periodDto.LeaderboardId ?? "", periodDto.Id ?? "", PardelUtilities.ToDateTime(endAt));
    }

    public static LeaderboardEntry CreateEntry(LeaderboardPeriodRecordDto recordDto)
    {
        var participant = recordDto.Participant ?? throw new ArgumentException("The record has no participant.", nameof(recordDto));
        var score = recordDto.Score ?? throw new ArgumentException("The record has no score.", nameof(recordDto));
        var rank = recordDto.Rank ?? throw new ArgumentException("The record has no rank.", nameof(recordDto));
        // The fraction is cut, not rounded: 12.9 gives 12. A score beyond the int range, such as
        // 2147483648, throws OverflowException instead of wrapping.
        return new LeaderboardEntry(recordDto.ParticipantId ?? "", participant.IsBot, participant.Name, checked((int)decimal.Truncate(score)), rank);
    }

    public static LeaderboardReward CreateReward(LeaderboardRewardConditionDto conditionDto)
    {
        var condition = conditionDto.Condition ?? throw new ArgumentException("The reward rule has no condition.", nameof(conditionDto));
        var mail = conditionDto.RewardMail ?? throw new ArgumentException("The reward rule has no reward mail.", nameof(conditionDto));
        var attachments = mail.Attachments ?? throw new ArgumentException("The reward mail has no attachment list.", nameof(conditionDto));
        var rewards = attachments
            .Select(static a => new Property(a.Content!, a.Quantity ?? throw new ArgumentException("A reward attachment has no quantity.")))
            .ToList();
        // The condition type is carried over by its number, so the values of ConditionType must
        // stay equal to the backend's.
        return new LeaderboardReward((LeaderboardReward.ConditionType)(int)condition.ConditionType, Whole(condition.MinValue), Whole(condition.MaxValue), rewards);
    }

    /// <summary>
    /// Cuts toward zero: 10.7 gives 10, -2.5 gives -2, and null gives 0.
    /// </summary>
    private static double Whole(double? value) => value is { } v ? (int)Math.Truncate(v) : 0;
}
