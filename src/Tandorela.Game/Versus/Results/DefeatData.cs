namespace Tandorela.Game.Versus.Results;

/// <summary>A match that was not won.</summary>
public abstract record DefeatData : BaseData
{
    public bool removeExperience { get; init; }

    public int experinceValue { get; init; }

    private protected override async Task SendConsequences()
    {
        if (removeExperience)
        {
            await Store.RemoveExperience(experinceValue);
        }

        await CloseMatchRecord();
    }
}

/// <summary>A match that was played to its end and lost.</summary>
public sealed record LoseData : DefeatData;

/// <summary>A match that the player walked away from.</summary>
public sealed record LeftData : DefeatData;
