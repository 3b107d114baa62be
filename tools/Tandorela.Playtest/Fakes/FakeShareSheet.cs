using Tandorela.Game.Platform;

namespace Tandorela.Playtest.Fakes;

/// <summary>Notes what the game shares.</summary>
public sealed class FakeShareSheet : IShareSheet
{
    public List<SharedItem> Items { get; } = [];

    /// <summary>Whether the player closes the sheet without sharing.</summary>
    public bool Cancels { get; set; }

    public Task<string> Share(SharedItem item)
    {
        Items.Add(item);
        return Task.FromResult(Cancels ? "" : "a friend");
    }
}
