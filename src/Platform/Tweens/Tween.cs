namespace BeanToBite.Platform;

/// <summary>One request under way. Spent tweens are used again, so that requests made every frame leave no garbage.</summary>
sealed class Tween
{
    const float ShakesPerSecond = 7;

    Vector3 from, to;
    int cycleSteps, stepsDone;

    public SceneObject Target { get; private set; } = null!;

    public TweenRequest Request { get; private set; }

    /// <summary>The script whose code asked for it, whose declarations its callback is held to.</summary>
    public Script? Asker { get; private set; }

    public int DelayLeft { get; set; }

    /// <summary>Its first delay is over, and it has taken the place of the running tween of its kind.</summary>
    public bool Started { get; set; }

    public bool Paused { get; set; }

    public bool Ended { get; set; }

    /// <summary>Steps from one end of a cycle to the next, the delay included; a cycle not yet begun counts its delay only.</summary>
    public int StepsPerRound => Math.Max(cycleSteps, 1) + Steps.In(Request.Timing.Delay);

    public void Reset(SceneObject target, in TweenRequest request, Script? asker)
    {
        (Target, Request, DelayLeft, Asker) = (target, request, Steps.In(request.Timing.Delay), asker);
        (Started, Paused, Ended, cycleSteps, stepsDone) = (false, false, false, 0, 0);
    }

    /// <summary>Lets go of the scene it served.</summary>
    public void Retire() => (Target, Request, Asker) = (null!, default, null);

    /// <summary>Moves the target one step on; true at the end of a cycle.</summary>
    public bool Advance()
    {
        if (cycleSteps == 0)
            Measure();
        var share = (float)++stepsDone / cycleSteps;
        Write(Vector3.Lerp(from, to, Request.Kind == TweenKind.Shake ? Tremble(share) : Request.Timing.Ease.At(share)));
        if (stepsDone < cycleSteps)
            return false;

        (stepsDone, DelayLeft, Ended) = (0, Steps.In(Request.Timing.Delay), Request.Timing.Loop == Loop.None);
        if (Request.Timing.Loop == Loop.PingPong && Request.Kind != TweenKind.Shake)
            (from, to) = (to, from);
        return true;
    }

    float Tremble(float share) => (1 - share) * MathF.Sin(stepsDone * Steps.Seconds * ShakesPerSecond * MathF.Tau);

    void Measure()
    {
        from = Read();
        to = new(Request.X ?? from.X, Request.Y ?? from.Y, Request.Z ?? from.Z);
        to.Z = Request.Kind switch
        {
            TweenKind.Rotate => from.Z + MathF.IEEERemainder(to.Z - from.Z, 360),
            TweenKind.Spin => from.Z + to.Z * 360,
            TweenKind.Shake => from.Z + to.Z,
            _ => to.Z,
        };
        var seconds = Request.Timing.Speed is > 0 and var speed ? Vector3.Distance(from, to) / speed : Request.Timing.Seconds ?? 1;
        cycleSteps = Math.Max(1, Steps.In(seconds));
    }

    Vector3 Read() => Request.Kind switch
    {
        TweenKind.Move => Request.Local ? Target.LocalPosition : Target.Position,
        TweenKind.Scale => new(Target.LocalScale, 0),
        _ => new(0, 0, Request.Local ? Target.LocalRotation : Target.Rotation),
    };

    void Write(Vector3 value)
    {
        var now = Read();
        now = new(Request.X is null ? now.X : value.X, Request.Y is null ? now.Y : value.Y, Request.Z is null ? now.Z : value.Z);
        switch (Request.Kind, Request.Local)
        {
            case (TweenKind.Move, true):
                Target.LocalPosition = now;
                break;
            case (TweenKind.Move, false):
                Target.Position = now;
                break;
            case (TweenKind.Scale, _):
                Target.LocalScale = now.AsVector2();
                break;
            case (_, true):
                Target.LocalRotation = now.Z;
                break;
            default:
                Target.Rotation = now.Z;
                break;
        }
    }
}
