namespace BeanToBite.Game;

/// <summary>
/// The wash-house: the line stops by itself with a tub under the shower, and the child switches on the water and three brushes.
/// <see cref="on_trigger"/> on each brush rubs the dirt off and knows when a tub is clean.
/// </summary>
[Finds("banner", "line", "nxt_btn", "rub_arm_1")]
[Finds<ScreenButton, SpriteRenderer>("arm1_on", "arm2_on", "arm3_on", "on")]
[Finds("rub_arm_2", "rub_arm_3")]
[Finds<Animation>("rub_brush_arm_1", "rub_brush_arm_2", "rub_brush_arm_3")]
[Finds<SoundSource>("click_4 (1)", "conveyer-belt (1)", "Having A Shower (1)", "shovel digging (1)")]
[Finds<Particles>("Hit_03", "shower_particle")]
[Finds<Animation>("bolt_{0}", From = 1, To = 18)]
[Finds<Collider, on_trigger>("brush_1", "brush_2", "brush_3")]
[Handles("arm_1_pressed", "arm_2_pressed", "arm_3_pressed", "lever_Up_pressed", "lever_down_pressed", "on_btn_pressed", "scene_4_next")]
[StartsOff<Collider>("brush_{0}", From = 1, To = 3)]
[StartsOff<ScreenButton>("on")]
[WayOut("nxt_btn")]
[Triggers("brush_{0}", From = 1, To = 3)]
public sealed class scene_4 : WashHouseScript, ITellsTheScene
{
    const string Click = "click_4 (1)", BeltSound = "conveyer-belt (1)";

    /// <summary>The lever's two positions: the one that starts the line, and the one that stops it. Each is shown in turn; the
    /// brushes light the first by name once the line has stopped, while it is shown.</summary>
    [Finds<ScreenButton, SpriteRenderer>(Switched = true, FoundAs = "lever_up")]
    public required ScreenButton lever_up;

    [Finds<ScreenButton, SpriteRenderer>(Switched = true)]
    public required ScreenButton lever_down;

    /// <summary>Dims the room while it waits for the lever or for "next".</summary>
    [Finds(Switched = true)]
    public required SceneObject black_image;

    /// <summary>The line has stopped at a station and waits for the lever.</summary>
    bool x;

    /// <summary>The first, the second and the third station have stopped the line.</summary>
    bool y, a, b;

    SceneObject Line => Find("line");

    Group Bolts => Numbered("bolt_{0}", 1, 18);

    /// <summary>Starts the line.</summary>
    public void lever_Up_pressed()
    {
        Play(BeltSound, Click);
        black_image.Active = false;
        ShowLever(running: true);
        Line.ResumeTweens();
        Line.Move(x: 43.4f, speed: 3, then: btn_in);
        Bolts.StartAnimation();
    }

    /// <summary>Stops the line; at a station, the washing begins.</summary>
    public void lever_down_pressed()
    {
        // A press in the very frame in which the line arrives must count as one at the station, or that tub would run on unwashed.
        StopAtStations();
        Silence(BeltSound);
        Play(Click);
        ShowLever(running: false);
        Line.StopTweens();
        Bolts.StopAnimation();
        if (!x)
            return;
        x = black_image.Active = false;
        Light(lever_up.Owner, false);
        CallLater(nameof(on_btn_enabled), 1);
    }

    /// <summary>The shower's button.</summary>
    public void on_btn_pressed()
    {
        Play(Click, ShowerSound);
        Start(nameof(lamina));
    }

    /// <summary>The buttons on the right, the left and the top arm.</summary>
    public void arm_1_pressed() => StartBrush(1);

    public void arm_2_pressed() => StartBrush(2);

    public void arm_3_pressed() => StartBrush(3);

    /// <summary>The "next" button.</summary>
    public void scene_4_next()
    {
        Emit("Hit_03");
        Play(Click);
        CallLater(nameof(hello), 1);
    }

    /// <summary>The line has run to its very end.</summary>
    public void btn_in()
    {
        Find("nxt_btn").Pulse(seconds: 0.5f);
        SlideIn();
        Bolts.StopAnimation();
    }

    /// <summary>Offers the shower.</summary>
    public void on_btn_enabled() => Light(Find("on"), true);

    /// <summary>Leaves for the pulp room.</summary>
    public void hello() => LeaveFor(17);

    /// <summary>The water runs, and the three arms come in.</summary>
    public Routine lamina()
    {
        Light(Find("on"), false);
        Emit("shower_particle");
        yield return Wait(2);
        Find("rub_arm_1").Move(x: 4.76f, seconds: 2);
        Find("rub_arm_2").Move(x: -4.75f, seconds: 2);
        Find("rub_arm_3").Move(y: 3.28f, seconds: 2);
    }

    protected override void OnStart()
    {
        (State.use1, State.use2, State.use3, State.wash_count) = (true, true, true, 0);
        Ads.ShowBanner(BrenquilAds.BannerPosition.BottomLeft);
        World.Camera.Aspect = 1.5f;
        lever_down.Owner.Active = false;
        Find("banner").Move(y: 0.83f, seconds: 1, ease: Ease.BounceInOut);
        Find("banner").Move(y: 4.18f, seconds: 1, delay: 2, ease: Ease.BounceInOut);
    }

    protected override void OnFrame() => StopAtStations();

    void StopAtStations()
    {
        var place = Line.Position.X;
        StopOnce(ref y, !x && place > -15.47 && place < -15);
        StopOnce(ref a, place is > -4.2f and < -4);
        StopOnce(ref b, place is > 7.2f and < 7.3f);
    }

    void StopOnce(ref bool hasStopped, bool arrived)
    {
        if (hasStopped || !arrived)
            return;
        x = hasStopped = black_image.Active = true;
        Line.StopTweens();
    }

    void ShowLever(bool running) => (lever_up.Owner.Active, lever_down.Owner.Active) = (!running, running);

    void StartBrush(int number)
    {
        var (brush, brushArm) = (Find($"brush_{number}"), Find($"rub_brush_arm_{number}"));
        Play(Click, ScrubbingSound);
        brush.EnableCollider();
        // The rubbing motion: down from where the last rub left it, and then to and fro.
        brushArm.Rotate(0, seconds: 0.4f);
        brushArm.StartAnimation();
        brush.Spin(180, speed: 1000);
        Light(Find($"arm{number}_on"), false);
    }
}
