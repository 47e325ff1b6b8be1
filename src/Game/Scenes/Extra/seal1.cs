namespace BeanToBite.Game;

/// <summary>Three sealing heads roll the lids onto two batches of boxes.</summary>
[Finds("btm1", "btm2", "btm3", "sealmac1", "sealmac2", "sealmac3", "upper1", "upper2", "upper3")]
[Finds<SoundSource>("beltS", "click", "parS", "sealS")]
[Finds<Particles>("spi")]
[Finds<Particles>("Hit{0}", From = 1, To = 6)]
[Finds<TapButton>("valve")]
[Finds<SpriteRenderer, TapButton>("onbtn1", "onbtn2", "onbtn3")]
// The stop at the end of its belt tells it, through its contact rule, that the belt has run out.
[Finds<Colliderscript>("coll6")]
[Handles("next")]
public sealed class seal1 : ThreeMachineScene
{
    protected override int FollowingScene => 14;

    protected override Belt Belt { get; } = new(Height: 0.61f, OutX: 9.23f, Batches: 2, ValveHint: new(2.18f, -1.89f));

    protected override Vector2[] StartHints { get; } = [new(-1.33f, 2.36f), new(0.74f, 2.25f), new(2.69f, 2.29f)];

    protected override Vector2[] StopHints { get; } = [new(-1.08f, 1.7f), new(0.88f, 1.6f), new(2.8f, 1.7f)];

    protected override string Work => nameof(startSeal);

    Group Heads => Numbered("sealmac{0}", 1, 3);

    Group Flaps => Numbered("btm{0}", 1, 3);

    Group Seals => Numbered("upper{0}", 1, 3);

    protected override void OnStart()
    {
        Ads.ShowBanner(BrenquilAds.BannerPosition.BottomLeft);
        base.OnStart();
    }

    protected override void ClearBatch() => Seals.Scale(0, 1, seconds: 0.001f);

    protected override Routine Lift(int machine)
    {
        Silence("sealS");
        Find($"btm{machine}").Rotate(15, seconds: 1, delay: 0.2f);
        yield return Wait(1);
        Find($"sealmac{machine}").MoveLocal(y: 2.77f, seconds: 1);
        yield return Wait(1);
    }

    /// <summary>The heads come down and swing their flaps across the boxes. They stay down, humming, until they are lifted.</summary>
    Routine startSeal()
    {
        yield return Wait(1);
        Heads.MoveLocal(y: 2.23f, seconds: 2);
        yield return Wait(2);
        Flaps.Rotate(-60, seconds: 1, delay: 0.2f);
        Play("sealS");
        Seals.Scale(1, 1, seconds: 1.5f);
        yield return Wait(1.2f);
        OfferStop(1);
    }
}
