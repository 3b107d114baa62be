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

    /// <summary>
    /// Whether the scene has been through all it does by the end of this frame, its first calls made: the tool compiles
    /// code as it goes, which the game, compiled ahead, never pays for. The frames after it are timed.
    /// </summary>
    bool IsWarm(int frame) => frame >= Bench.WarmUpFrames;

    /// <summary>Whether enough frames have been timed; by default, as many as the bench asks for.</summary>
    bool IsDone(int timed, int asked) => timed >= asked;
}
