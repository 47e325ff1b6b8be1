namespace BeanToBite.Game;

/// <summary>An item that follows the pointer and goes back when it is let go. Taking it into a slot is up to <see cref="Colliderscript"/>.</summary>
[Finds("hand", "hand2", "pk1", "pk2", "Roast", Optional = true)]
[Finds<SoundSource>("click", "peelSoundS", Optional = true)]
[Finds("p{0}", From = 1, To = 12, Optional = true)]
public sealed partial class Drag : GameScript, IPointerHandler
{
    /// <summary>From the pointer to the item, as it was grabbed.</summary>
    Vector3 offset;

    public bool IsHeld { get; private set; }

    public void OnPress(Vector2 point)
    {
        IsHeld = true;
        offset = Owner.Position - new Vector3(point, 0);
        World.CursorVisible = false;
        State.is_old_position = Owner.Position;
        Play("click");
        ShowWhereItGoes();
    }

    public void OnDrag(Vector2 point)
    {
        if (!IsHeld)
            return;
        Owner.Position = new Vector3(point, 0) + offset;
        if (IsPeeler && !Sound("peelSoundS").IsPlaying)
            Play("peelSoundS");
    }

    public void OnRelease()
    {
        PutBack();
        if (!IsPeeler)
            return;
        Silence("peelSoundS");
        Find("hand2").Hide();
    }

    /// <summary>Ends the drag, even if the pointer stays down, and returns the item to where it was grabbed.</summary>
    public void PutBack()
    {
        if (IsHeld)
            Owner.Position = State.is_old_position;
        IsHeld = false;
    }
}
