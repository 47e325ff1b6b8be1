namespace BeanToBite.Game;

/// <summary>An item that follows the pointer and goes back when it is let go. Taking it into a slot is up to <see cref="Colliderscript"/>.</summary>
public sealed partial class Drag : GameScript, IPointerHandler, IServesManyScenes
{
    /// <summary>The child of a hint hand at the end of its finger.</summary>
    public const string Fingertip = "fingertip";

    static readonly FindsAttribute TheHand = new FindsAttribute<SpriteRenderer>("hand");

    /// <summary>What an item finds as it is picked up, by its name or tag; every item clicks.</summary>
    static readonly (Func<SceneObject, bool> Takes, FindsAttribute[] Finds)[] Needs =
    [
        (_ => true, [new FindsAttribute<SoundSource>("click")]),
        (item => item.Name == "peeler", [new FindsAttribute<SpriteRenderer>("hand2"), new FindsAttribute<SoundSource>("peelSoundS")]),
        (item => item.Tag is "seed1" || item.Name is "p4" or "p5" or "p6" or "choc1" or "choc2", [TheHand]),
        (item => item.Tag is "seed3" or "seed4", [new FindsAttribute<Roasted>("Roast")]),
        (item => item.Tag == "pack1", [TheHand, new FindsAttribute<Collider>("p{0}") { From = 1, To = 12 }]),
        (item => item.Tag == "pista", [TheHand, new FindsAttribute<Collider>("pk1", "pk2")]),
    ];

    /// <summary>From the pointer to the item, as it was grabbed.</summary>
    Vector3 offset;

    public bool IsHeld { get; private set; }

    public IEnumerable<FindsAttribute> AllFinds => Needs.SelectMany(need => need.Finds);

    public (IEnumerable<FindsAttribute> Finds, string? Fault) NeedsIn(ILookup<string, SceneObject> scene) =>
        (Needs.Where(need => need.Takes(Owner)).SelectMany(need => need.Finds), null);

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
