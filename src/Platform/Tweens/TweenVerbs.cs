namespace BeanToBite.Platform;

/// <summary>
/// Tween requests. A tween takes <c>seconds</c> or runs at <c>speed</c> (1 s with neither), waits its <c>delay</c> before every
/// cycle and calls <c>then</c> after every cycle. When it starts it replaces the object's running tween of the same kind, unless
/// the two are identical: then it is dropped.
/// </summary>
public static class TweenVerbs
{
    /// <summary>To a world position.</summary>
    public static void Move(this ITargets targets, float? x = null, float? y = null, float? seconds = null, float? speed = null,
        float delay = 0, Ease ease = Ease.Linear, Loop loop = Loop.None, Action? then = null, float? z = null) =>
        targets.Request(new(TweenKind.Move, x, y, z, false, new(seconds, speed, delay, ease, loop, then)));

    public static void MoveLocal(this ITargets targets, float? x = null, float? y = null, float? seconds = null, float? speed = null,
        float delay = 0, Ease ease = Ease.Linear, Loop loop = Loop.None, Action? then = null, float? z = null) =>
        targets.Request(new(TweenKind.Move, x, y, z, true, new(seconds, speed, delay, ease, loop, then)));

    public static void Scale(this ITargets targets, float? x = null, float? y = null, float? seconds = null, float? speed = null,
        float delay = 0, Ease ease = Ease.Linear, Loop loop = Loop.None, Action? then = null) =>
        targets.Request(new(TweenKind.Scale, x, y, null, true, new(seconds, speed, delay, ease, loop, then)));

    /// <summary>To an angle, the shortest way round. Its speed is in degrees a second.</summary>
    public static void Rotate(this ITargets targets, float z, float? seconds = null, float? speed = null,
        float delay = 0, Ease ease = Ease.Linear, Loop loop = Loop.None, Action? then = null, bool local = false) =>
        targets.Request(new(TweenKind.Rotate, null, null, z, local, new(seconds, speed, delay, ease, loop, then)));

    /// <summary>By a number of whole turns, anticlockwise. Its speed is in degrees a second.</summary>
    public static void Spin(this ITargets targets, float turns, float? seconds = null, float? speed = null,
        float delay = 0, Ease ease = Ease.Linear, Loop loop = Loop.None, Action? then = null) =>
        targets.Request(new(TweenKind.Spin, null, null, turns, true, new(seconds, speed, delay, ease, loop, then)));

    /// <summary>Springs to and fro about its own angle, less and less, and ends where it began.</summary>
    public static void Shake(this ITargets targets, float degrees, float seconds, float delay = 0, Loop loop = Loop.None, Action? then = null) =>
        targets.Request(new(TweenKind.Shake, null, null, degrees, true, new(seconds, null, delay, Ease.Spring, loop, then)));

    /// <summary>Ends all its tweens, delayed ones too, and leaves it where it is.</summary>
    public static void StopTweens(this ITargets targets) => targets.ForEach(static target => target.World.Tweens.Stop(target));

    public static void PauseTweens(this ITargets targets) => targets.ForEach(static target => target.World.Tweens.SetPaused(target, true));

    public static void ResumeTweens(this ITargets targets) => targets.ForEach(static target => target.World.Tweens.SetPaused(target, false));

    static void Request(this ITargets targets, TweenRequest request) =>
        targets.ForEach(request, static (target, asked) => target.World.Tweens.Add(target, asked));
}
