using Tandorela.Game.Versus;
using Tandorela.Playtest.Moves;

namespace Tandorela.Journeys.Versus;

/// <summary>A player a little way into the ranks, who plays matches against the computer.</summary>
public abstract class ResultJourney : IDisposable
{
    protected readonly Pilot game = Pilot.NewPlayer(seed: 3, new Newcomer { Record = player => player.player_experience = 250 });

    protected int Winnings => game.World.Data<EventData>().feeAmount;

    public void Dispose() => game.Dispose();
}
