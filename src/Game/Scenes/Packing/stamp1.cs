namespace BeanToBite.Game;

/// <summary>Three stamps print their marks on two batches of bars.</summary>
[Finds("st1", "st2", "st3", "stmac1", "stmac2", "stmac3")]
[Finds<SoundSource>("beltS", "click", "macS", "parS", "stmpS", "windS")]
[Finds<Particles>("sp", "sp1", "sp2", "spi", "spray")]
[Finds<Particles>("Hit{0}", From = 1, To = 6)]
[Finds<TapButton>("valve")]
[Finds<SpriteRenderer, TapButton>("onbtn1", "onbtn2", "onbtn3")]
// The stop at the end of its belt tells it, through its contact rule, that the belt has run out.
[Finds<Colliderscript>("coll7")]
[Handles("next")]
public sealed class stamp1 : ThreeMachineScene
{
    protected override int FollowingScene => 13;

    protected override Belt Belt { get; } = new(Height: -0.35f, OutX: 15.23f, Batches: 2, ValveHint: new(2.38f, -1.89f));

    protected override Vector2[] StartHints { get; } = [new(-2.48f, 1.46f), new(-0.12f, 1.43f), new(2.17f, 1.4f)];

    protected override Vector2[] StopHints { get; } = [new(-2.37f, 0.64f), new(-0.12f, 0.65f), new(2.16f, 0.71f)];

    protected override string Work => nameof(startStamp);

    Group Machines => Numbered("stmac{0}", 1, 3);

    Group Marks => Numbered("st{0}", 1, 3);

    protected override void ClearBatch() => Marks.Scale(1, 0, seconds: 0.001f);

    protected override Routine Lift(int machine)
    {
        yield return Wait(0.2f);
        Find($"stmac{machine}").MoveLocal(y: 3.34f, seconds: 1);
        Play("macS");
        yield return Wait(1);
        Silence("macS");
    }

    /// <summary>The machines come down, print their marks and rise most of the way; then a spray cools the bars.</summary>
    Routine startStamp()
    {
        yield return Wait(1);
        Machines.MoveLocal(y: 1.04f, seconds: 2);
        Play("macS");
        yield return Wait(2);
        Marks.Scale(1, 1, seconds: 1);
        yield return Wait(0.5f);
        Machines.MoveLocal(y: 2.64f, seconds: 1);
        Play("stmpS");
        yield return Wait(1.2f);
        Silence("macS");
        Emit("spray");
        Play("windS");
        yield return Wait(1);
        StopEmitting("spray");
        Silence("windS");
        OfferStop(1);
    }
}
