namespace BeanToBite.Game;

/// <summary>The dropping room: a picker lifts a basket of cherries off the belt and shakes them out into a tub.</summary>
[Finds("coffee", "lines", "pickermachine", "top1")]
[Finds<SpriteRenderer>("hand")]
[Finds<Animation>("waves")]
[Finds<SoundSource>("belts", "click_1", "click_5", "particles (1)")]
[Finds<Particles>("Gud")]
[Finds("wheel ({0})", From = 0, To = 24)]
[Finds("{0}", From = 1, To = 9)]
[Finds<TapButton>("on", "ons", "wall")]
[Handles("onpicker", "onshake", "onwall1", "play5")]
[StartsOff<TapButton>("on", "ons", "wall")]
public sealed class scenenew : PlayScene
{
    /// <summary>The cherries that fall together, each with its local landing place, and the wait that follows them.</summary>
    static readonly ((string Name, float X, float Y)[] Cherries, float Wait)[] Drops =
    [
        ([("1", 1.2f, -8.5f), ("2", 4, -8)], 1),
        ([("3", -1.2f, -8.7f), ("4", 2.4f, -8.3f)], 1),
        ([("5", 0, -8.8f), ("6", -1.9f, -9.4f)], 1),
        ([("7", 1.7f, -7.5f), ("8", 3, -7.4f)], 1),
        ([("9", 0.3f, -7.7f)], 1),
        ([("coffee", -0.3f, -7.9f)], 2),
    ];

    protected override int FollowingScene => 4;

    static ref bool MayPick => ref State.flag1;

    static ref bool MayShake => ref State.flag2;

    Group Wheels => Numbered("wheel ({0})", 0, 24);

    SceneObject Picker => Find("pickermachine");

    SceneObject Basket => Find("top1");

    /// <summary>The lever: stops the belt and calls the picker.</summary>
    public void onwall1()
    {
        Play("click_1");
        TakeSparklingPress("on");
        Find("on").Rotate(20, seconds: 1, local: true);
        Find("lines").StopTweens();
        Wheels.StopTweens();
        Silence("belts");
        Start(nameof(picker));
    }

    /// <summary>The button on the post: the picker lifts the basket and carries it over the tub.</summary>
    public Routine onpicker()
    {
        TakeSparklingPress("wall");
        if (!FirstPress(ref MayPick))
            yield break;
        Basket.SetParent(Picker);
        yield return Wait(1);
        Picker.MoveLocal(y: 4.59f, seconds: 1);
        yield return Wait(1);
        Basket.Rotate(-10.406f, seconds: 2, local: true);
        Basket.PlaceLocal(0.1f, -3.24f);
        Picker.MoveLocal(x: 1.59f, seconds: 2);
        Find("hand").Rotate(-53.2f, seconds: 2, local: true);
        yield return Wait(2);
        Find("waves").StopAnimation();
        OfferStill("ons", 2.41f, 2.56f);
    }

    /// <summary>The button on the picker: shakes the cherries out.</summary>
    public Routine onshake()
    {
        TakeSparklingPress("ons");
        if (!FirstPress(ref MayShake))
            yield break;
        Basket.Shake(1, seconds: 8);
        yield return Wait(2);
        foreach (var (cherries, wait) in Drops)
        {
            foreach (var (name, x, y) in cherries)
                Find(name).MoveLocal(x, y, seconds: 1, ease: Ease.BounceInOut);
            Play("click_5");
            yield return Wait(wait);
        }

        Find("next").MoveLocal(x: 3.71f, seconds: 2, ease: Ease.BounceInOut);
    }

    /// <summary>The "next" button, which makes no click here.</summary>
    public void play5() => LeaveFor(FollowingScene);

    protected override void OnStart()
    {
        Ads.ShowBanner(BrenquilAds.BannerPosition.BottomLeft);
        (State.counter, State.flag23, MayPick, MayShake) = (0, false, true, true);
        Play("belts");
        Wheels.SpinWheels();
        Start(nameof(mould));
    }

    /// <summary>Brings the basket in.</summary>
    void mould()
    {
        Find("lines").MoveLocal(x: 1.8f, seconds: 1);
        Start(nameof(wok));
    }

    /// <summary>Offers the lever.</summary>
    Routine wok()
    {
        yield return Wait(2);
        OfferStill("on", -2.41f, -1.81f);
    }

    /// <summary>The picker comes down onto the basket's handle.</summary>
    Routine picker()
    {
        Picker.MoveLocal(y: 2.33f, seconds: 1);
        yield return Wait(1);
        OfferStill("wall", -3.32f, 0.46f);
    }

    void OfferStill(string control, float x, float y)
    {
        Hand.Still(x, y);
        Find(control).EnableTap();
    }

    void TakeSparklingPress(string control)
    {
        TakePress(control, click: "particles (1)");
        Emit("Gud");
    }
}
