/*
 * Each run is a stack of routines, innermost on top, with the step at which it is due. Start
 * carries a routine at once to its first wait, CallLater only books a call, and Resume walks the
 * list for what has come due. Stopping merely marks runs as ended, and Resume drops them after its
 * walk.
 */
namespace BeanToBite.Platform;

/// <summary>Keeps the waiting routines and delayed calls, and resumes them in the order in which they were started.</summary>
sealed class RoutineRunner(World world)
{
    readonly List<Run> runs = [];

    public void Start(Script script, Routine routine, string? name)
    {
        if (script.IsDestroyed || !script.Owner.ActiveInScene)
            return;
        var run = new Run(script, name, IsDelayedCall: false);
        run.Parts.Push(routine);
        runs.Add(run);
        Continue(run);
    }

    /// <summary>
    /// At least one step ahead: asked for 0 steps at step 100, it is due at 101.
    /// </summary>
    public void CallLater(Script script, string method, int steps) =>
        runs.Add(new Run(script, method, IsDelayedCall: true) { DueAt = world.Now + Math.Max(1, steps) });

    public void Stop(Script script, string name)
    {
        // Delayed calls outlast this, even under the same name.
        foreach (var run in runs)
            run.Ended |= run.Script == script && run.Name == name && !run.IsDelayedCall;
    }

    public void StopAllOn(SceneObject owner)
    {
        foreach (var run in runs)
            run.Ended |= run.Script.Owner == owner && !run.IsDelayedCall;
    }

    /// <summary>Steps until the last of the waiting routines and delayed calls is due.</summary>
    public long LongestWaitSteps => runs.Where(run => !run.IsOver).Select(run => run.DueAt - world.Now).DefaultIfEmpty().Max();

    public void Resume()
    {
        // By index, since a resumed script may append runs, which would break a foreach.
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (run.IsOver || run.DueAt > world.Now)
                continue;
            if (run.IsDelayedCall)
            {
                run.Ended = true;
                run.Script.Start(run.Name!);
            }
            else
            {
                Continue(run);
            }
        }

        runs.RemoveAll(static run => run.IsOver);
    }

    void Continue(Run run)
    {
        // Put back at the end, because a routine can start another in the middle of its own turn.
        var reader = world.Reader;
        world.Reader = run.Script;
        try
        {
            while (!run.IsOver && run.Parts.TryPeek(out var routine))
            {
                if (!routine.MoveNext())
                {
                    run.Parts.Pop();
                }
                else if (routine.Current.Part is { } part)
                {
                    // The part begins in this same step, and its parent goes on in the step in
                    // which it ends.
                    run.Parts.Push(part);
                }
                else if (routine.Current.Steps > 0)
                {
                    // At step 100 a wait of 3 is due at 103; returning here keeps the run from
                    // being marked ended below.
                    run.DueAt = world.Now + routine.Current.Steps;
                    return;
                }
            }
        }
        catch (Exception fault)
        {
            // A fault ends the whole run, outer routines included.
            run.Script.Report(fault);
        }
        finally
        {
            world.Reader = reader;
        }

        run.Ended = true;
    }

    sealed record Run(Script Script, string? Name, bool IsDelayedCall)
    {
        public Stack<Routine> Parts { get; } = new(2);

        public long DueAt { get; set; }

        public bool Ended { get; set; }

        public bool IsOver => Ended || Script.IsDestroyed;
    }
}
