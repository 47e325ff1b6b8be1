namespace BeanToBite.Platform;

/// <summary>Advances all tweens, and settles which of two that want the same thing gets it.</summary>
sealed class TweenRunner(World world)
{
    readonly List<Tween> tweens = [];
    readonly Stack<Tween> spare = [];

    public void Add(SceneObject target, in TweenRequest request)
    {
        target.MovedByScript = true;
        var tween = spare.TryPop(out var used) ? used : new Tween();
        tween.Reset(target, request, world.Reader);
        tweens.Add(tween);
        if (tween.DelayLeft == 0)
            TakeOver(tween);
    }

    public void Stop(SceneObject target)
    {
        foreach (var tween in tweens)
            tween.Ended |= tween.Target == target;
    }

    public void SetPaused(SceneObject target, bool paused)
    {
        foreach (var tween in tweens)
        {
            if (tween.Target == target)
                tween.Paused = paused;
        }
    }

    /// <summary>The objects that a tween is moving or is about to move again.</summary>
    internal IEnumerable<SceneObject> Targets =>
        tweens.Where(tween => tween is { Ended: false, Paused: false, Target.ActiveInScene: true }).Select(tween => tween.Target);

    /// <summary>
    /// The longest round of the running looping tweens that call back after each: only the call can start something new, as
    /// the motion itself shows from the first step.
    /// </summary>
    public int LongestRoundSteps => tweens
        .Where(tween => tween is { Ended: false, Paused: false, Target.ActiveInScene: true, Request.Timing: { Loop: not Loop.None, Then: not null } })
        .Select(tween => tween.DelayLeft + tween.StepsPerRound).DefaultIfEmpty().Max();

    public void Advance()
    {
        // Tweens that a callback requests wait for the next step.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i] is { Ended: false, Paused: false, Target.ActiveInScene: true } tween)
                Advance(tween);
        }

        RetireEnded();
    }

    void Advance(Tween tween)
    {
        if (tween.DelayLeft > 0)
        {
            tween.DelayLeft--;
            return;
        }

        if (!tween.Started)
            TakeOver(tween);
        if (tween.Ended || !tween.Advance() || tween.Request.Timing.Then is not { } then)
            return;
        var reader = world.Reader;
        world.Reader = tween.Asker;
        try
        {
            then();
        }
        catch (Exception fault)
        {
            world.LogError($"after a tween of \"{tween.Target.Name}\": {fault.Message}");
        }
        finally
        {
            world.Reader = reader;
        }
    }

    void TakeOver(Tween newcomer)
    {
        foreach (var rival in tweens)
        {
            if (rival.Target == newcomer.Target && rival is { Started: true, Ended: false } && rival.Request.Kind == newcomer.Request.Kind)
                (rival.Request == newcomer.Request ? newcomer : rival).Ended = true;
        }

        newcomer.Started = true;
    }

    void RetireEnded()
    {
        var kept = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.Ended || tween.Target.IsDestroyed)
            {
                tween.Retire();
                spare.Push(tween);
            }
            else
            {
                tweens[kept++] = tween;
            }
        }

        tweens.RemoveRange(kept, tweens.Count - kept);
    }
}
