using System.Text.Json.Serialization;
using Tandorela.Engine;
using Tandorela.Game.Backend;

namespace Tandorela.Game.Versus.Results;

/// <summary>
/// The result of one match as it is stored until the backend has it. Its members come first in the stored form.
/// </summary>
public abstract record BaseData
{
    /// <summary>The winner's id when the computer won.</summary>
    public const int ComputerId = -1;

    private const int First = -1;

    /// <summary>Whether the record is complete and may be sent.</summary>
    [JsonPropertyOrder(First)]
    public bool dataCanSet { get; init; }

    /// <summary>"win", "lose" or "left".</summary>
    [JsonPropertyOrder(First)]
    public string status { get; init; } = "";

    [JsonPropertyOrder(First)]
    public int playerScore { get; init; }

    /// <summary>Whether this client opened the backend's record of the match, and so must close it.</summary>
    [JsonPropertyOrder(First)]
    public bool insertMatch { get; init; }

    [JsonPropertyOrder(First)]
    public int matchID { get; init; }

    [JsonPropertyOrder(First)]
    public int playerAScore { get; init; }

    [JsonPropertyOrder(First)]
    public int playerBScore { get; init; }

    [JsonPropertyOrder(First)]
    public int winPlayerID { get; init; }

    /// <summary>"done" or "left".</summary>
    [JsonPropertyOrder(First)]
    public string matchStatus { get; init; } = "";

    private protected static ModelContainer Store => ModelContainer.Shared;

    /// <summary>Sends the result and, only if the backend took it, all that follows from it.</summary>
    /// <param name="delivered">Runs as soon as the result is in, so that nothing can make it count twice.</param>
    public async Task<bool> SetData(Action delivered)
    {
        if (!await Store.SetGameData(status, playerScore))
        {
            return false;
        }

        delivered();
        await SendConsequences();
        return true;
    }

    public Task CloseMatchRecord() =>
        insertMatch ? Store.UpdateMatch(matchID, playerAScore, playerBScore, winPlayerID, matchStatus) : Task.CompletedTask;

    private protected abstract Task SendConsequences();
}
