using System.Globalization;
using Tandorela.Service.Storage;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Net;

namespace Tandorela.Service.Http;

/// <summary>
/// A call that changed a balance, once its transaction has committed: see <see cref="LocalService.Applied"/>. A gift that the
/// chat server granted is listed as its message, with the fields that it was sent with and the gifts it granted.
/// </summary>
/// <param name="Request">
/// The call as it arrived; the same instance that <see cref="LocalService.Filter"/> saw. A chat server's grant has one of its
/// own, which nothing filtered.
/// </param>
/// <param name="Player">Whom it is about: the id in its path, its field "player_id", or player A of the match it names.</param>
public sealed record AppliedCall(BackendRequest Request, int Player)
{
    /// <summary>The field of a player's record that opens the nest's sixth slot, which is paid for.</summary>
    private const string SixthSlot = "player_dragon_egg_slot_6_status";

    /// <summary>What a chat server's grant is listed as: the message that claims an inbox gift.</summary>
    public const string ChatClaim = nameof(ToChatServer.SystemMessageShowed);

    /// <summary>
    /// The methods that change gold, eggs, skills, boosts, purchases, experience, waits or a result, and the founding of a team,
    /// which a fee pays for.
    /// </summary>
    private static readonly HashSet<string> BalanceMethods = new(StringComparer.Ordinal)
    {
        BackendMethods.AddGold, BackendMethods.RemoveGold, BackendMethods.AddSkill, BackendMethods.RemoveSkill,
        BackendMethods.BuyItem, BackendMethods.EggRemove, BackendMethods.AddEgg, BackendMethods.EggCollect,
        BackendMethods.FullEgg, BackendMethods.AdsEgg, BackendMethods.AddUnlimitedEgg, BackendMethods.AddExperience,
        BackendMethods.RemoveExperience, BackendMethods.RankReward, BackendMethods.MessageReward, BackendMethods.SetGameData,
        BackendMethods.SetGameDataAT, BackendMethods.AddTeamChatRequest, BackendMethods.UpdateMatch, BackendMethods.AddMatch,
        BackendMethods.SpinEvent, BackendMethods.AdsManager, BackendMethods.CreateTeam, ChatClaim,
    };

    public string Method => Request.Method;

    /// <summary>Whether a call changes a balance: those that the service lists once they have committed.</summary>
    public static bool ChangesABalance(string method, IEnumerable<string> fields) => BalanceMethods.Contains(method)
        || (method == BackendMethods.SetPlayerData && fields.Contains(SixthSlot, StringComparer.Ordinal));

    public static bool ChangesABalance(BackendRequest request) => ChangesABalance(request.Method, request.Fields.Keys);

    public IReadOnlyDictionary<string, string> Fields => Request.Fields;

    /// <summary>The chat server's grant of the gifts of a message from the game, which the player claimed over it.</summary>
    internal static AppliedCall OverChat(int player, int inboxId, string gifts) => new(
        new BackendRequest(
            ChatClaim,
            PathId: "",
            new Dictionary<string, string>
            {
                ["inbox_id"] = inboxId.ToString(CultureInfo.InvariantCulture),
                ["player_id"] = player.ToString(CultureInfo.InvariantCulture),
                ["field_to_change"] = "gift",
                ["inbox_gifts"] = gifts,
            },
            Picture: null),
        player);

    /// <summary>Whom a call is about, read inside its transaction; 0 if it names nobody.</summary>
    internal static int PlayerOf(BackendRequest request, Transaction db)
    {
        foreach (var named in new[] { request.PathId, Field("player_id"), Field("player_a_id") })
        {
            if (int.TryParse(named, CultureInfo.InvariantCulture, out var player))
            {
                return player;
            }
        }

        return int.TryParse(Field("match_id"), CultureInfo.InvariantCulture, out var match)
            ? db.Number($"SELECT player_a_id FROM matches WHERE match_id = {match}")
            : 0;

        string? Field(string name) => request.Fields.GetValueOrDefault(name);
    }
}
