/*
 * Keys the UI pools by kind: ObjectPooling builds its dictionary from these values, so a kind
 * listed by two pools fails on construction, and one listed by none throws when it is looked up.
 */
namespace Tandorela.Game.Board.Pools;

/// <summary>The kinds of pooled list rows, placeholders and toasts.</summary>
public enum UIPoolType
{
    FriendRequestContainer,
    FriendContainer,
    TeamMemberContainer,
    JoinTeamContainer,
    News,
    TeamJoinListContainer,
    WarningSuccessful,
    WarningFailed,
    LeaderboardFriends,
    LeaderboardPlayer,
    LeaderboardTeam,
    MoneyBoxGold0,
    MoneyBoxGold1,
    MoneyBoxGold2,
    MoneyBoxGold3,
    MoneyBoxGold4,
    MoneyBoxGold6,
    MoneyBoxGold9,
    LocationItem,
    LatestContainer,
    LeaderboardAgainstTime,
    LeaderboardCountry,
    SystemMessageRewardContainer,
    MessageFriendContainer,
    Message,
    TeamMessageContainer,
    SMLeaderboardContainer,
}
