/*
 * Start runs a new routine up to its first wait, and Resume later advances those whose wait is
 * over, in one pass for end-of-frame waits and another for the rest. A live routine is listed both
 * here and on its host; stopping removes it from the host at once, but from here only after a
 * pass.
 */
using Tandorela.Engine.Scenes;

namespace Tandorela.Engine.Routines;

/// <summary>Resumes a world's routines, oldest first.</summary>
internal sealed class RoutineRunner(Clock clock, FaultSink faults)
{
    private readonly List<Routine> running = [];

    public static void StopAll(Node host, Component? owner)
    {
        // Goes backwards because Stop removes the entry from this very list.
        for (var i = (host.Routines?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (owner is null || host.Routines![i].Owner == owner)
            {
                host.Routines![i].Stop();
            }
        }
    }

    public Routine Start(Node host, Component? owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(host, owner, steps);
        if (!host.IsActive)
        {
            // A late answer may find its scene gone, which is fine. A host that is merely hidden is a mistake.
            if (!host.IsDestroyed)
            {
                faults.Report($"{routine} cannot start, since that node is not active");
            }

            // The caller still gets a routine, already done, so yielding it does not wait.
            routine.Stop();
            return routine;
        }

        (host.Routines ??= []).Add(routine);
        // Listed before its first step runs, so that the step can already stop it through the
        // host.
        running.Add(routine);
        Advance(routine, onlyIfDue: false);
        return routine;
    }

    public void Resume(bool endOfFrame)
    {
        // Routines started during the pass have just run to their first wait, so the fixed count
        // leaves them out.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            if (running[i] is { IsDone: false } routine && routine.WaitsForEndOfFrame == endOfFrame)
            {
                Advance(routine, onlyIfDue: true);
            }
        }

        running.RemoveAll(static routine => routine.IsDone);
    }

    private void Advance(Routine routine, bool onlyIfDue)
    {
        // The wait is tested inside the try as well, since a condition or a failed task can throw
        // there.
        try
        {
            if (!onlyIfDue || routine.IsWaitOver(clock))
            {
                routine.Advance(clock);
            }
        }
        catch (Exception failure)
        {
            faults.Report(routine.ToString(), failure);
            routine.Stop();
        }
    }
}
