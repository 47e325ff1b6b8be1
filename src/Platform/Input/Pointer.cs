namespace BeanToBite.Platform;

public enum PointerPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}

/// <summary>A finger or the mouse, from the step of its press to the step of its release.</summary>
/// <param name="Press">Numbers this one press, so that a quick second click is never taken for the first still held.</param>
/// <param name="Finger">The finger's id, or <see cref="InputEvent.Mouse"/>.</param>
/// <param name="Phase">What it did in this step.</param>
/// <param name="Position">In screen pixels, never outside the screen.</param>
/// <param name="Taken">An ad or a screen button has taken the press, and the scene must ignore it.</param>
public readonly record struct Pointer(int Press, int Finger, PointerPhase Phase, Vector2 Position, bool Taken = false)
{
    public bool IsHeld => Phase < PointerPhase.Ended;

    /// <summary>Pressed in this step, and nobody has taken it.</summary>
    public bool IsFreshPress => Phase == PointerPhase.Began && !Taken;
}
