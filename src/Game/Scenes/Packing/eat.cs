namespace BeanToBite.Game;

/// <summary>The picnic that ends the game: each child is handed a pack, the packs are torn open, and the chocolates are eaten.</summary>
[Finds("arm1", "arm1_2", "arm2", "arm2_2", "duck")]
[Finds<Animation>("boy", "boy-left", "boy-right", "girl")]
[Finds<SpriteRenderer>("boy-joy")]
[Finds<Collider, Drag>("choc1", "choc2")]
[Finds("p1front", "p2front")]
[Finds<SpriteRenderer>("girl-joy", "hand", "hand1", "hand2")]
[Finds<Animation>("girl-left", "girl-right")]
[Finds<Animation, SpriteRenderer>("mouth", "mouth2")]
[Finds<SoundSource>("bgS", Optional = true)]
[Finds<SoundSource>("click", "crS", "parS", "yS")]
[Finds<Particles>("choclate", "Hit1", "Hit2", "spi")]
[Finds<TapButton>("next")]
[Finds<Collider, TapButton>("pk1", "pk2")]
// The packs are handed over by a rule of Colliderscript.
[Finds<Colliderscript>("left-pack", "right-pack")]
[Handles("next", "pack1", "pack2")]
[StartsOff<Collider>("choc1", "choc2", "pk1", "pk2")]
[StartsOff<TapButton>("pk1", "pk2")]
[WaitsFor<Collider>("left-pack", "right-pack")]
public sealed class eat : GameScript, ITellsTheScene
{
    /// <summary>The depth of the hint hand.</summary>
    public const float BeforeTheChildren = -9;

    /// <summary>The closed eyes of the girl and of the boy.</summary>
    [Finds<SpriteRenderer>]
    public required SceneObject close_eyes, close_eyes1;

    /// <summary>The girl's pack and the boy's, torn open.</summary>
    [Finds(Child = "p1front")]
    public required SceneObject p1f;

    [Finds(Child = "p2front")]
    public required SceneObject p2f;

    /// <summary>The child who gets the next pack, from 1; at 3 both have one.</summary>
    static ref int NextChild => ref State.count;

    static ref int Eaten => ref State.ctr;

    /// <summary>Two hands glide from the chocolates, where they stand in the file, to the mouths.</summary>
    static readonly Glide[] Glides =
        [new("hand1", "choc1", new(-0.76f, -0.9f), new(-0.76f, 0.23f)), new("hand2", "choc2", new(3.59f, -1.19f), new(3.59f, -0.06f))];

    Group HoldingArms => Each("arm1", "arm1_2");

    /// <summary>The girl's pack is tapped open.</summary>
    public void pack1()
    {
        TearOpen("pk1", p1f, "Hit1");
        OfferPack("pk2", 3.25f, -0.72f);
    }

    /// <summary>The boy's pack is tapped open.</summary>
    public void pack2()
    {
        TearOpen("pk2", p2f, "Hit2");
        Hand.Hide();
        Start(nameof(EatChoc));
    }

    /// <summary>Both chocolates are eaten: a moment later both children stop chewing.</summary>
    public Routine stopAnim()
    {
        yield return Wait(1);
        Each("mouth", "mouth2").StopAnimation();
    }

    public override IEnumerable<string> ScenesItLeadsTo => [GameSetup.Title(World.Content)];

    /// <summary>The "next" button: the end of the game, and straight back to the title.</summary>
    public void next()
    {
        Ads.Hide_Banner();
        // The ending goes on, music or no music.
        TryFind("bgS")?.Destroy();
        Play("click");
        World.LoadScene(GameSetup.Title(World.Content));
        Ads.Show_Varnel_video_Ad();
    }

    protected override void OnStart()
    {
        // Before the first frame, which would take the counts of an earlier scene for progress.
        (NextChild, Eaten) = (1, 0);
        Start(nameof(close_eyes_anim));
        Start(nameof(close_eyes_anim1));
        Find("duck").Move(x: -6.32f, seconds: 20, loop: Loop.Repeat);
    }

    protected override void OnFrame()
    {
        if (NextChild == 3)
        {
            NextChild = 0;
            Start(nameof(openpack));
        }

        if (Eaten == 2)
        {
            Eaten = 0;
            Celebrate();
            Emit("choclate");
            DropNext(1.08f);
            Start(nameof(Rejoice));
        }

        foreach (var glide in Glides)
            ShowWhileWaiting(glide);
    }

    /// <summary>The girl blinks.</summary>
    Routine close_eyes_anim() => Blinks.QuickEyes(close_eyes);

    /// <summary>The boy blinks.</summary>
    Routine close_eyes_anim1() => Blinks.QuickEyes(close_eyes1);

    /// <summary>
    /// A gliding hand is seen only while its chocolate waits to be picked up, so that it never points at nothing; and not while
    /// either chocolate is carried, when the hand at the mouth shows the way. Each time it comes back it starts again with its
    /// fingertip on its chocolate, so that every glide plainly begins at the one that it shows, and not on the way to the mouth.
    /// </summary>
    void ShowWhileWaiting(Glide glide)
    {
        var hand = Find(glide.Hand);
        var shows = TryFind(glide.Chocolate) is { Collider.Enabled: true } && !IsCarried("choc1") && !IsCarried("choc2");
        if (shows && !hand.Renderer.Enabled)
        {
            hand.StopTweens();
            new HintHand(hand).Place(glide.From.X, glide.From.Y).Glide(glide.To.X, glide.To.Y);
        }

        hand.Renderer.Enabled = shows;
    }

    bool IsCarried(string chocolate) => TryFind(chocolate)?.TryGet<Drag>() is { IsHeld: true };

    /// <summary>Both children hold a pack: they cheer, and the girl's is offered.</summary>
    Routine openpack()
    {
        Play("yS");
        yield return Wait(1);
        OfferPack("pk1", 0.53f, -0.57f);
    }

    void OfferPack(string pack, float x, float y)
    {
        Find(pack).EnableTap();
        Find(pack).EnableCollider();
        Hand.Pulse(x, y, BeforeTheChildren);
    }

    void TearOpen(string pack, SceneObject opened, string sparkle)
    {
        Emit(sparkle);
        Play("crS");
        Find(pack).Active = false;
        opened.Active = true;
    }

    /// <summary>The children tip their packs, and the chocolates slide out. They can be taken once the arms are at rest again.</summary>
    Routine EatChoc()
    {
        yield return Wait(0.2f);
        Find("p1front").SetParent(Find("arm1"));
        Find("p2front").SetParent(Find("arm1_2"));
        yield return Wait(0.2f);
        HoldingArms.Rotate(-80, seconds: 0.2f, delay: 0.1f);
        yield return Wait(0.2f);
        Find("choc1").MoveLocal(-0.25f, 1.23f, seconds: 0.2f);
        Find("choc2").MoveLocal(-0.11f, 1.35f, seconds: 0.2f);
        yield return Wait(1);
        HoldingArms.Rotate(-70, seconds: 0.2f, delay: 0.1f, then: Each("choc1", "choc2").EnableCollider);
    }

    /// <summary>The last bite is swallowed: the children let go of the wrappers, throw up their arms and laugh for a while.</summary>
    Routine Rejoice()
    {
        yield return Wait(1);
        Find("p1front").SetParent(p1f);
        Find("p2front").SetParent(p2f);
        Each("mouth", "mouth2").Hide();
        Each("girl-joy", "boy-joy").Show();
        Each("girl-right", "boy-right").Rotate(82, seconds: 0.4f);
        Each("girl-left", "boy-left").Rotate(-82, seconds: 0.4f);
        HoldingArms.Rotate(145, seconds: 0.4f);
        Each("arm2", "arm2_2").Rotate(-145, seconds: 0.4f);
        yield return Wait(0.4f);
        var cheering = Each("girl", "girl-right", "girl-left", "boy", "boy-right", "boy-left");
        cheering.StartAnimation();
        // As long as the confetti and the hearts fly.
        yield return Wait(4);
        cheering.StopAnimation();
    }

    readonly record struct Glide(string Hand, string Chocolate, Vector2 From, Vector2 To);
}
