namespace BeanToBite.Game;

/// <summary>Fills six packets: three pieces slide along a glass pipe and drop into each.</summary>
[Finds("p1front", "pipe", "s1", "s2", "s3")]
[Finds<Animation>("cog1", "cog2")]
[Finds<SoundSource>("beltS", "click", "click2", "parS")]
[Finds<Particles>("lift", "sp", "spi")]
[Finds<TapButton>("valve")]
// The stop at the end of its belt tells it, through its contact rule, that the belt has run out.
[Finds<Colliderscript>("coll8")]
[Handles("next")]
public sealed class Fillpack : PulseBeltScene
{
    /// <summary>The ends and the height of the pieces' slide, as seen from "pipe".</summary>
    const float InletX = -1.87f, OutletX = 1.87f, PipeY = 0.71f;

    protected override int FollowingScene => 13;

    protected override bool EndsWithInterstitial => true;

    protected override Belt Belt { get; } = new(Height: 0.01f, OutX: 15.23f, Batches: 6, ValveHint: new(2.56f, -1.39f), NextY: 1.63f);

    Group Pieces => Numbered("s{0}", 1, 3);

    protected override void AfterStop() => Start(nameof(fillPacket));

    /// <summary>All six are filled, and the robot rests.</summary>
    protected override Routine FinishWork()
    {
        StopEmitting("lift");
        Each("cog1", "cog2").StopAnimation();
        return base.FinishWork();
    }

    protected override Routine ResetProduct()
    {
        yield return Wait(0.1f);
        Pieces.ForEach(piece => piece.SetParent(Find("pipe")));
        yield return Wait(0.2f);
        Pieces.ForEach(piece => piece.PlaceLocal(InletX, PipeY));
        yield return Wait(0.2f);
    }

    /// <summary>The pieces land one on top of another, and then ride with the packet.</summary>
    Routine fillPacket()
    {
        yield return Do(SlideAndDrop("s1", toY: -2.52f, wait: 0.5f));
        yield return Do(SlideAndDrop("s2", toY: -2.2f, wait: 0.5f));
        yield return Do(SlideAndDrop("s3", toY: -1.86f, wait: 1.2f));
        Pieces.ForEach(piece => piece.SetParent(Find("p1front")));
        yield return Wait(0.5f);
        Emit("sp");
        Play("parS");
        yield return Wait(1);
        OfferCarryOut();
    }

    /// <summary>The wait is from the start of the drop to the click.</summary>
    Routine SlideAndDrop(string piece, float toY, float wait)
    {
        Find(piece).MoveLocal(OutletX, PipeY, seconds: 1);
        yield return Wait(1);
        Find(piece).MoveLocal(OutletX, toY, seconds: 1);
        yield return Wait(wait);
        Play("click2");
    }
}
