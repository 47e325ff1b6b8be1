namespace BeanToBite.Game;

/// <summary>Packs four boxes: the child drags three packets into each. <see cref="Drag"/> opens the slots and <see cref="Colliderscript"/> fills them.</summary>
[Finds("boxes")]
[Finds<SoundSource>("beltS", "click", "parS", "windS")]
[Finds<Particles>("spi", "spray")]
[Finds<TapButton>("valve")]
// The drags that it gives the packets open the slots.
[Finds<Collider>("p{0}", From = 1, To = 12)]
[Finds<Collider, Colliderscript, SpriteRenderer>("p1front", "p2front", "p3front")]
// Given a Drag in play, and it taken away again.
[Finds<Drag>("p1front", "p2front", "p3front", Optional = true)]
// The stop at the end of its belt tells it, through its contact rule, that the belt has run out.
[Finds<Colliderscript>("coll9")]
[Handles("next")]
[StartsOff<Collider>("p{0}", From = 1, To = 12)]
public sealed class FillBox : PulseBeltScene
{
    /// <summary>The packets of the second, the third and the fourth box.</summary>
    public required Sprite s1, s2, s3;

    protected override int FollowingScene => 14;

    protected override Belt Belt { get; } = new(Height: 0.01f, OutX: 15.23f, Batches: 4, ValveHint: new(2.67f, -0.7f), FirstCount: 1);

    static ref int PacketsInTheBox => ref State.ctr;

    Group Packets => Numbered("p{0}front", 1, 3);

    /// <summary>The box is full: back to the valve.</summary>
    public Routine MoveNext()
    {
        yield return Wait(0.2f);
        PacketsInTheBox = 0;
        OfferCarryOut();
    }

    protected override void OnStart()
    {
        PacketsInTheBox = 0;
        Ads.ShowBanner(BrenquilAds.BannerPosition.TopLeft);
        base.OnStart();
    }

    protected override void AfterStop() => Start(nameof(AttachDrag));

    protected override Routine PrepareToCarryOut()
    {
        Packets.RemoveDrag();
        yield break;
    }

    /// <summary>The full box is swapped for an empty one at once, since the first would peep in at the start of the belt.</summary>
    protected override Routine ResetProduct()
    {
        var boxes = Find("boxes").Children;
        for (var i = 0; i < boxes.Count; i++)
            boxes[i].Active = Belt.FirstCount + i == Batch;
        return base.ResetProduct();
    }

    protected override void ClearBatch()
    {
        if (Batch switch { 2 => s1, 3 => s2, 4 => s3, _ => null } is { } look)
            Packets.SetSprite(look);
        Packets.Show();
        Packets.EnableCollider();
    }

    /// <summary>A gust blows the box clean, and then the packets may be taken.</summary>
    Routine AttachDrag()
    {
        Emit("spray");
        Play("windS");
        yield return Wait(1);
        Silence("windS");
        StopEmitting("spray");
        Packets.GiveDrag();
        Packets.Pulse();
    }
}
