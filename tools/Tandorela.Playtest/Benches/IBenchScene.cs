namespace Tandorela.Playtest.Benches;

/// <summary>A stretch of the game to measure.</summary>
public interface IBenchScene
{
    string Name { get; }

    /// <summary>Plays up to the stretch.</summary>
    Pilot Prepare(PilotOptions options);

    /// <summary>
    /// Keeps the scene busy by feeding input to its world. It runs before each frame, unmeasured, and must not step.
    /// </summary>
    void Act(Pilot game, int frame) { }
}
