using Tandorela.Game;
using Tandorela.Playtest.Moves;

namespace Tandorela.Journeys.Online;

/// <summary>Two players of one realm, who meet in a match of their own.</summary>
public abstract class OnlineJourney : IDisposable
{
    protected const float TurnSeconds = 15;

    protected readonly Duel duel = new();

    public void Dispose() => duel.Dispose();

    protected void TheAskerGoesHomeAndTheOtherStaysOnTheResultPanel()
    {
        duel.One.Reach(GameScenes.MainMenu);
        duel.Two.Wait(15);
        Assert.Equal(GameScenes.Versus, duel.Two.Scene);
        duel.Two.Tap("result-menu");
        duel.Two.Reach(GameScenes.MainMenu);
    }
}
