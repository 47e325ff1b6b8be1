namespace BeanToBite.Game;

/// <summary>
/// Makes an object a button that grows while it is held and sends a message on the press, on the release, or both.
/// Disabled, it takes no new press, but a press under way still ends as usual.
/// </summary>
// It adds the collider and the sound source that it lacks.
[Finds<Collider, SoundSource>(Own = true, Optional = true)]
public sealed class TapButton : Script, ICallsHandlers
{
    /// <summary>A collider must be this much nearer to keep a press from the button.</summary>
    const float DepthTolerance = 0.01f;

    public Camera? viewCamera;

    /// <summary>The argument of the release message, unless it is 0.</summary>
    [Between(0, 1000)]
    public int itemNumber;

    /// <summary>Played when the held pointer comes onto the button, slides off it, and is let go over it.</summary>
    public Clip? buttonDownSound, buttonUpSound, buttonPressedSound;

    [SceneKey("target")]
    [Finds]
    public SceneObject? targetObject;

    [SceneKey("down")]
    public string ActionDown = "";

    [SceneKey("up")]
    public string ActionUp = "";

    [Between(0.5f, 2)]
    public float targetScale = 1.1f;

    /// <summary>How long it takes to grow or to shrink back; its messages wait for that.</summary>
    [Between(0, 2)]
    public float scaleTime = 0.05f;

    /// <summary>For how long after a release it takes no new press.</summary>
    [Between(0, 5)]
    public float pressedWaitTime = 0.3f;

    /// <summary>
    /// The press that it follows. Offered again, it lets a new press in even while an older one is still ending; that older
    /// one must then not end the new one's turn, or a third finger would get in while the new one is still held.
    /// </summary>
    int? pressUnderWay;
    int swollenPresses;
    Vector2 baseScale;

    public IEnumerable<HandlerCall> Calls =>
        [.. ActionDown == "" ? [] : new HandlerCall[] { new(targetObject, ActionDown, false) }, .. ActionUp == "" ? [] : new HandlerCall[] { new(targetObject, ActionUp, itemNumber != 0) }];

    /// <summary>Whether a press at a world point would land on it: on its own collider, with no other in front.</summary>
    public bool IsReachedAt(Vector2 point) =>
        Owner.TryGet<Collider>()?.DistanceAt(point) is { } distance && !World.Contacts.AnyWithin(point, distance - DepthTolerance);

    protected override void OnStart()
    {
        viewCamera ??= World.Camera;
        if (Owner.TryGet<Collider>() is null)
            Owner.Add(new Collider());
        if ((buttonDownSound ?? buttonUpSound ?? buttonPressedSound) is not null && Owner.TryGet<SoundSource>() is null)
            Owner.Add(new SoundSource());
    }

    protected override void OnEnabled() => pressUnderWay = null;

    protected override void OnDisabled()
    {
        // Switching the object off has ended its routines.
        if (!Owner.ActiveInScene)
            swollenPresses = 0;
    }

    protected override void OnFrame()
    {
        foreach (var pointer in World.Input.Pointers)
        {
            if (pressUnderWay is null && pointer.IsFreshPress && IsReachedAt(viewCamera!.ToWorld(pointer.Position)))
            {
                Start(coHandleButtonPress(pointer.Press));
                return;
            }
        }
    }

    protected override string? FindFault() =>
        Array.Find([ActionDown, ActionUp], message => message != "" && targetObject?.Understands(message) == false) is { } unknown
            ? $"\"{targetObject}\" has no handler {unknown}"
            : targetObject is not null && ActionDown == "" && ActionUp == "" ? $"it tells \"{targetObject}\" nothing: it needs a handler for down or up" : null;

    /// <summary>A tap that a script offers tells its target; one without a target only grows when it is pressed.</summary>
    protected override string? UselessToAFinder() => targetObject is null && (ActionDown != "" || ActionUp != "") ? "has a handler but no target to tell" : null;

    /// <summary>Follows one press from the moment it lands until the button may be pressed again.</summary>
    Routine coHandleButtonPress(int press)
    {
        pressUnderWay = press;
        // A button offered again while it is still held must not take its swollen size for its own.
        if (swollenPresses++ == 0)
            baseScale = Owner.LocalScale;
        yield return Do(coScale(1, targetScale));
        PlaySound(buttonDownSound);
        Send(ActionDown, null);

        var over = true;
        while (World.Input.Follow(press) is { IsHeld: true } pointer)
        {
            if (over != Owner.Collider.DistanceAt(viewCamera!.ToWorld(pointer.Position)).HasValue)
            {
                over = !over;
                yield return Do(over ? coScale(1, targetScale) : coScale(targetScale, 1));
                PlaySound(over ? buttonDownSound : buttonUpSound);
            }

            yield return NextFrame;
        }

        if (over)
            yield return Do(coScale(targetScale, 1));
        swollenPresses = Math.Max(0, swollenPresses - 1);
        if (over)
        {
            PlaySound(buttonPressedSound);
            Send(ActionUp, itemNumber == 0 ? null : itemNumber);
            yield return Wait(Owner.ActiveInScene ? pressedWaitTime : 0);
        }

        if (pressUnderWay == press)
            pressUnderWay = null;
    }

    /// <summary>Grows or shrinks the button between two multiples of its own size.</summary>
    Routine coScale(float from, float to)
    {
        if (targetScale == 1)
            yield break;
        for (var step = 0; step < Steps.In(scaleTime); step++)
        {
            Owner.LocalScale = baseScale * float.Lerp(from, to, step * Steps.Seconds / scaleTime);
            yield return NextFrame;
        }

        Owner.LocalScale = baseScale * to;
    }

    void PlaySound(Clip? clip)
    {
        if (clip is not null)
            Owner.TryGet<SoundSource>()?.PlayOnce(clip);
    }

    void Send(string message, int? argument)
    {
        if (message != "")
            targetObject?.Send(message, argument);
    }
}
