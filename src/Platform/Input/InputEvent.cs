namespace BeanToBite.Platform;

public enum InputKind
{
    Press,
    Move,
    Release,

    /// <summary>The pointer was taken away, as when the window loses the focus.</summary>
    Cancel,
    BackDown,
    BackUp,
}

/// <summary>Something the player did.</summary>
/// <param name="Kind">What happened.</param>
/// <param name="Finger">A finger's id from 0 up, or <see cref="Mouse"/> for the left mouse button.</param>
/// <param name="Position">Where, in <see cref="Screen"/> pixels; may lie outside the screen.</param>
public readonly record struct InputEvent(InputKind Kind, int Finger = InputEvent.Mouse, Vector2 Position = default)
{
    public const int Mouse = -1;
}
