namespace BeanToBite.Game;

/// <summary>Loads the farm truck: its side drops, a kid brings four baskets for the child to drag aboard, and it drives off.</summary>
[Finds("bird", "cloud", "cr", "h1", "h2", "l1", "l2", "sun", "Truckback")]
[Finds<Collider, SpriteRenderer, Trail>("bas")]
[Finds<Collider>("bas2", "bas3", "bas4")]
[Finds<SpriteRenderer>("hand")]
[Finds("w1", "w1 (1)", "w1 (2)", "w2")]
[Finds<SoundSource>("doorS", "fanS", "truckS", "walk")]
[Finds<Particles>("Hit_05")]
[Finds<TapButton>("t_front")]
[Handles("next", "t_door")]
[StartsOn<Collider>("bas1")]
[StartsOff<Collider>("bas")]
[StartsOff<Collider>("bas{0}", From = 2, To = 4)]
[Rides<Drag>("bas")]
[Rides<Colliderscript>("bas")]
public sealed class Load1 : PlayScene
{
    const int Baskets = 4;
    const float KidSize = 0.4f;
    const float KidY = -0.86f;
    const float StrideSeconds = 0.4f;

    /// <summary>Each limb and the angle that it swings to. On the way to the truck the arms are busy with the basket.</summary>
    static readonly (string Limb, float Z)[] Legs = [("l1", -15), ("l2", 11)], Arms = [("h1", -27), ("h2", 23)];

    /// <summary>The second, third and fourth basket.</summary>
    public required Sprite[] b;

    /// <summary>The kid's closed eyes.</summary>
    [Finds(Switched = true)]
    public required SceneObject seyes;

    /// <summary>The stars behind the dragged basket.</summary>
    public required Trail trail1;

    protected override int FollowingScene => 2;

    protected override bool HandSweeps => true;

    /// <summary>From 1; <see cref="Colliderscript"/> counts it on as each basket is loaded.</summary>
    static ref int BasketNumber => ref State.ctr;

    static ref bool WalkingUp => ref State.fg1;

    static ref bool WalkingOff => ref State.flag;

    static ref bool DoorOpensNext => ref State.fg2;

    Group Wheels => Each("w1", "w2", "w1 (1)", "w1 (2)");

    /// <summary>The truck's side: the first tap drops it, the second shuts it on the full load.</summary>
    public void t_door()
    {
        Emit("Hit_05");
        TakePress("t_front", "doorS");
        if (FirstPress(ref DoorOpensNext))
        {
            Find("t_front").Move(y: -1, seconds: 0.5f, ease: Ease.BounceOut);
            Start(nameof(kidwalk));
            return;
        }

        Find("t_front").MoveLocal(y: 0.56f, seconds: 0.5f, ease: Ease.BounceOut);
        Start(nameof(movenext));
    }

    /// <summary>A basket is aboard: the kid turns and walks off, to fetch the next one if there is one.</summary>
    public Routine walkBack()
    {
        yield return Wait(0.5f);
        Each("h1", "h2").Rotate(0, seconds: 0.1f);
        yield return Wait(0.2f);
        Find("cr").Scale(-KidSize, KidSize, seconds: 0.01f);
        yield return Wait(0.1f);
        DrawBack([.. Arms, .. Legs], seconds: 0.2f);
        yield return Wait(0.5f);
        yield return Do(Walk(toX: -6.8f, seconds: 2, nameof(moveKid2), walking => WalkingOff = walking));
        yield return Wait(0.2f);
        yield return Do(BasketNumber > Baskets ? OfferDoor() : FetchBasket());
    }

    protected override void OnStart()
    {
        Ads.ShowBanner(BrenquilAds.BannerPosition.BottomRight);
        (trail1.Layer, trail1.Order) = ("bg", 6);
        Find("sun").SpinWheels(speed: 80);
        Find("bird").Move(-6.2f, 2.24f, seconds: 10, loop: Loop.Repeat);
        Find("cloud").Move(x: -6.39f, seconds: 4, loop: Loop.Repeat);
        (WalkingUp, WalkingOff, DoorOpensNext, BasketNumber) = (true, true, true, 1);
        Start(nameof(eyesAnim));
        Start(nameof(moveTruck));
    }

    protected override string? FindFault() => b.Length < Baskets - 1 ? $"b needs {Baskets - 1} sprites" : null;

    Routine eyesAnim() => Blinks.SlowEyes(seyes);

    /// <summary>The truck arrives.</summary>
    Routine moveTruck()
    {
        yield return Do(Drive(toX: 1.2f));
        Wheels.StopTweens();
        Hand.Sweep(y: -0.7f);
    }

    /// <summary>The truck leaves.</summary>
    Routine movenext()
    {
        yield return Wait(2);
        yield return Do(Drive(toX: 9.21f));
        DropNext(1);
    }

    Routine Drive(float toX)
    {
        Find("Truckback").Move(toX, -0.32f, seconds: 3);
        Wheels.SpinWheels();
        Play("truckS");
        yield return Wait(3);
        Silence("truckS");
    }

    /// <summary>The kid brings a basket, and the hand shows where it goes.</summary>
    Routine kidwalk()
    {
        yield return Wait(1);
        yield return Do(Walk(toX: -3.94f, seconds: 3, nameof(moveKid1), walking => WalkingUp = walking));
        Hand.Show().Turn(0).JumpTo(-2.46f, 0.51f);
        yield return Wait(0.1f);
        Hand.Glide(0.62f, 1.08f);
        Find("bas").Switch<Trail>(true);
        Find("bas").EnableCollider();
    }

    /// <summary>Out of sight, the kid turns round and takes up the next basket.</summary>
    Routine FetchBasket()
    {
        Find($"bas{BasketNumber}").EnableCollider();
        Find("bas").SetSprite(b[BasketNumber - 2]);
        Find("cr").Scale(KidSize, KidSize, seconds: 0.01f);
        Each("h1", "h2").Rotate(90, seconds: 0.1f);
        DrawBack(Legs, seconds: 0.1f);
        yield return Wait(0.1f);
        Find("bas").Show();
        yield return Wait(0.5f);
        Start(nameof(kidwalk));
    }

    /// <summary>The hand sweeps up from the foot of the picture, where its finger is already in view, to the dropped side.</summary>
    Routine OfferDoor()
    {
        Play("fanS");
        Find("t_front").EnableTap();
        return Hand.Turn(HintHand.PointsUp, delay: 0).SweepFrom(new(0, -3), wait: 0.5f, y: -2);
    }

    /// <summary>The stride is stopped a moment after the walk, which gives it time to straighten the limbs.</summary>
    Routine Walk(float toX, float seconds, string stride, Action<bool> setWalking)
    {
        setWalking(true);
        Find("cr").Move(toX, KidY, seconds);
        Play("walk");
        Start(stride);
        yield return Wait(seconds);
        setWalking(false);
        yield return Wait(0.2f);
        Stop(stride);
        Silence("walk");
    }

    Routine moveKid1() => Stride(Legs, "In flag true", () => WalkingUp);

    Routine moveKid2() => Stride([.. Legs, .. Arms], "In flag2 true", () => WalkingOff);

    /// <summary>Asking again for a swing that is running changes nothing, so the limbs swing smoothly until the walk ends.</summary>
    Routine Stride((string Limb, float Z)[] swings, string logLine, Func<bool> walking)
    {
        do
        {
            yield return Wait(0.2f);
            Log(logLine);
            foreach (var (limb, z) in swings)
                Find(limb).Rotate(z, StrideSeconds, loop: Loop.PingPong);
        }
        while (walking());

        foreach (var (limb, _) in swings)
            Find(limb).Rotate(0, StrideSeconds);
    }

    /// <summary>Turns limbs to the far end of their swing, ready for the first step.</summary>
    void DrawBack((string Limb, float Z)[] swings, float seconds)
    {
        foreach (var (limb, z) in swings)
            Find(limb).Rotate(-z, seconds);
    }
}
