namespace BeanToBite.Game;

/// <summary>The truck's hold. It stows each box that touches it and offers the next; after the last, the truck leaves.</summary>
[Finds("truck")]
[Finds<SpriteRenderer>("hand13")]
[Finds<SoundSource>("click", "parS", "truckS")]
[Finds<Particles>("hit1", "sp")]
[Finds<Collider, Drag, SpriteRenderer>("box{0}", From = 1, To = 4)]
[Finds("truck{0}", From = 2, To = 5)]
[Finds<TapButton>("next")]
[ComparesTags("box", "empty")]
// The box that bumps into the hold.
[Finds<Collider, Drag, SpriteRenderer>(Met = true)]
public sealed class box_collider : GameScript
{
    /// <summary>The boxes' places on the truck, in the order in which they are filled.</summary>
    [Between(-1000, 1000)]
    public required Vector3[] pos;

    static ref int Stowed => ref State.countl1;

    static ref int NextBox => ref State.inc;

    protected override void OnCollision(SceneObject other)
    {
        if (Owner.Tag != "empty" || other.Tag != "box")
            return;
        Log($"c: {NextBox}");
        if (Stowed >= loadboxes.Boxes)
            return;
        Stow(other);
        if (NextBox > 0)
            OfferBox(Find($"box{NextBox--}"));
        else
            Start(nameof(DriveOff));
    }

    protected override string? FindFault() => pos.Length < loadboxes.Boxes ? $"needs {loadboxes.Boxes} places" : null;

    static void OfferBox(SceneObject box)
    {
        box.EnableCollider();
        box.Pulse(seconds: 1);
    }

    void Stow(SceneObject box)
    {
        Emit("hit1");
        Play("click");
        box.Scale(0.9f, 0.9f, seconds: 0.01f);
        new HintHand(Find("hand13")).PutAway();
        box.DisableCollider();
        box.RemoveDrag();
        box.SetParent(Find("truck"));
        box.LocalPosition = pos[Stowed++];
        box.Renderer.Order = 12;
        Log($"d: {Stowed}");
    }

    Routine DriveOff()
    {
        Log("lets go");
        Emit("sp");
        Play("parS");
        yield return Wait(1.5f);
        Find("truck").MoveLocal(11.38f, -0.28f, seconds: 1);
        Numbered("truck{0}", 2, 5).Spin(100, seconds: 1, loop: Loop.PingPong);
        Play("truckS");
        yield return Wait(1.5f);
        Silence("truckS");
        DropNext(1.49f);
    }
}
