using Tandorela.Playtest.Moves;

namespace Tandorela.Journeys;

/// <summary>A player in a match against the computer, whose turn it is.</summary>
public abstract class SkillJourney : IDisposable
{
    protected readonly Pilot game = Pilot.NewPlayer(seed: 3).SearchMatch();

    protected SkillJourney() => game.AwaitMove();

    public void Dispose() => game.Dispose();
}
