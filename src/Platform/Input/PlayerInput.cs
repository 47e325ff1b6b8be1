using System.Runtime.InteropServices;

namespace BeanToBite.Platform;

/// <summary>
/// The pointers and the Back key as this step sees them. A press, a move and a release that arrive together are spread over
/// three steps, so none is lost and a flicked item meets its slot before it is let go.
/// </summary>
public sealed class PlayerInput
{
    readonly Queue<InputEvent> queue = new();
    readonly List<Pointer> pointers = [];
    int presses;
    bool backChanged;

    public ReadOnlySpan<Pointer> Pointers => CollectionsMarshal.AsSpan(pointers);

    public bool BackHeld { get; private set; }

    /// <summary>Every event has been seen by a step.</summary>
    public bool IsDrained => queue.Count == 0;

    public void Enqueue(InputEvent happening) => queue.Enqueue(happening);

    /// <summary>The pointer of that press, up to and including the step in which it is let go.</summary>
    public Pointer? Follow(int press)
    {
        foreach (var pointer in pointers)
        {
            if (pointer.Press == press)
                return pointer;
        }

        return null;
    }

    /// <summary>Keeps a press from the scene.</summary>
    public void Take(Pointer pointer) => pointers[pointers.IndexOf(pointer)] = pointer with { Taken = true };

    /// <summary>
    /// The scene has changed. What was pressed before, whether it is held or still waits its turn, was meant for the scene
    /// that the child saw then. It is let go without a release, and a finger lifted later lifts nothing.
    /// </summary>
    internal void DropPointers()
    {
        pointers.Clear();
        for (var waiting = queue.Count; waiting > 0; waiting--)
        {
            if (queue.Dequeue() is { Kind: InputKind.BackDown or InputKind.BackUp } key)
                queue.Enqueue(key);
        }
    }

    /// <summary>The key counts again only once it has been pressed anew.</summary>
    internal void ForgetBack() => BackHeld = false;

    internal void Advance()
    {
        backChanged = false;
        pointers.RemoveAll(static pointer => !pointer.IsHeld);
        foreach (ref var pointer in CollectionsMarshal.AsSpan(pointers))
            pointer = pointer with { Phase = PointerPhase.Stationary };
        while (queue.TryPeek(out var next) && TryApply(next))
            queue.Dequeue();
    }

    /// <summary>False if the event has to wait for the next step.</summary>
    bool TryApply(InputEvent happening)
    {
        if (happening.Kind is InputKind.BackDown or InputKind.BackUp)
        {
            if (backChanged)
                return false;
            (BackHeld, backChanged) = (happening.Kind == InputKind.BackDown, true);
            return true;
        }

        foreach (ref var pointer in CollectionsMarshal.AsSpan(pointers))
        {
            if (pointer.Finger == happening.Finger)
                return TryApply(happening, ref pointer);
        }

        // Controls wait for their turn just outside the picture; a press on the letterbox must not reach them.
        if (happening.Kind == InputKind.Press && Screen.Area.Contains(happening.Position))
            pointers.Add(new(++presses, happening.Finger, PointerPhase.Began, happening.Position));
        return true;
    }

    static bool TryApply(InputEvent happening, ref Pointer pointer)
    {
        if (pointer.Phase == PointerPhase.Began || !pointer.IsHeld)
            return false;
        var position = Vector2.Clamp(happening.Position, Screen.Area.Min, Screen.Area.Max);
        if (happening.Kind == InputKind.Move || (happening.Kind == InputKind.Release && position != pointer.Position))
        {
            pointer = pointer with { Phase = PointerPhase.Moved, Position = position };
            return happening.Kind == InputKind.Move;
        }

        if (pointer.Phase == PointerPhase.Moved)
            return false;
        // A second press of a finger that is down means that its release went missing.
        pointer = pointer with { Phase = happening.Kind == InputKind.Release ? PointerPhase.Ended : PointerPhase.Cancelled };
        return happening.Kind != InputKind.Press;
    }
}
