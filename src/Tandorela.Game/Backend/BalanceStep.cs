using System.Text.Json.Serialization;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Backend;

/// <summary>What is known of whether a balance step happened.</summary>
public enum StepOutcome
{
    /// <summary>Its request is on its way.</summary>
    Sending,

    /// <summary>Its answer was lost, and no read of the player has told yet.</summary>
    Unknown,

    Done,
    NotDone,
}

/// <summary>What the player was last told of a balance step.</summary>
public enum StepShown
{
    Nothing,
    Done,

    /// <summary>The player was told that it did not go through.</summary>
    Failed,
}

/// <summary>
/// One call that changes a balance, kept until its outcome is known. Its record from before tells, by comparison with a later
/// read of the player, whether it happened.
/// </summary>
public sealed class BalanceStep
{
    public long Id { get; init; }

    public int Player { get; init; }

    /// <summary>The method's name as in the path, without the player's id: "EggRemove".</summary>
    public string Method { get; init; } = "";

    /// <summary>Where it is posted: the method, with the player's id for those that take it in the path.</summary>
    public string Path { get; init; } = "";

    /// <summary>The form fields as they were posted, or the fields of the chat server's message that it was sent as.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Fields { get; init; } = [];

    /// <summary>The gifts that it claims, where its fields name only the message that holds them, as "gold-250".</summary>
    public string Grants { get; init; } = "";

    /// <summary>The latest record of the player that the game held when the step was sent.</summary>
    public DB_User_Data_Model Before { get; set; } = new();

    public StepOutcome Outcome { get; set; }

    /// <summary>How many times its request went out, remakes of an owed call included.</summary>
    public int Sends { get; set; }

    public StepShown Shown { get; set; }

    /// <summary>
    /// Whether its caller went on as though it failed, told the player or not: should it turn out done, what it granted is shown
    /// then.
    /// </summary>
    public bool IsTakenAsFailed { get; set; }

    /// <summary>Whether the player has had what it pays for already, so that one that did not happen is made again.</summary>
    public bool IsOwed { get; init; }

    /// <summary>
    /// Whether the same call may be made again for the same thing, as a purchase left pending or a result that waits: a repeat
    /// of one that turned out done after it was taken as failed is that one, and is not sent.
    /// </summary>
    public bool IsRepeatable { get; init; }

    /// <summary>
    /// What a repeatable step is for, as its caller names it: the prize, the day or the match gain. A repeat stands for an
    /// earlier step only if it names the same; empty where the call's fields tell it, as a purchase's product.
    /// </summary>
    public string RepeatsFor { get; init; } = "";

    /// <summary>Whether it turned out done after its caller was told it failed, so that the next repeat of it is it.</summary>
    [JsonIgnore]
    internal bool AwaitsRepeat { get; set; }

    /// <summary>The call that it was the first of, made once it turns out done after its caller gave up.</summary>
    public StepCall? FollowUp { get; init; }

    /// <summary>The call that makes up for it should it not happen, such as a refund of the fee that it followed.</summary>
    public StepCall? Fallback { get; init; }

    /// <summary>The count of reads begun when it became unknown: only a read begun later can tell.</summary>
    [JsonIgnore]
    internal long UnknownAfterRead { get; set; }

    /// <summary>Whether its caller is still waiting for it, and so does what follows it itself.</summary>
    [JsonIgnore]
    internal bool CallerWaits { get; set; }

    /// <summary>
    /// Whether its effect cannot show in the record from before it, as an egg used while eggs are unlimited or a collect with
    /// nothing ready: done or not, it leaves the player as they were.
    /// </summary>
    [JsonIgnore]
    public bool CannotShow => StepEffects.Tell(this, Before) == StepOutcome.Done;

    internal string Field(string name) => Fields.FirstOrDefault(field => field.Key == name).Value ?? "";
}

/// <summary>A balance call to be made later, as it will be posted.</summary>
/// <param name="KeptAs">
/// The stored setting under which its caller keeps it until it goes through, as the wheel keeps the report of a spin: made by
/// the steps, it is kept there from when it is sent, and left there should it fail, for the caller to make again. It is a
/// repeatable step, so that the caller's remake stands for it should it turn out done after all.
/// </param>
public sealed record StepCall(
    string Path,
    IReadOnlyList<KeyValuePair<string, string>> Fields,
    bool IsOwed = false,
    StepCall? Fallback = null,
    KeyValuePair<string, string>? KeptAs = null);
