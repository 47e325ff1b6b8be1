namespace BeanToBite.Game;

/// <summary>Cuts six cherries from the coffee tree. <see cref="Colliderscript"/> frees the others when a cut one lands.</summary>
[Finds("ch1", "ch2", "cloud1", "cloud2", "Gud", "h1", "h2")]
[Finds<Animation, SpriteRenderer>("scissor")]
[Finds<SoundSource>("ama", "click2", "parS", "ScisorS")]
[Finds<Particles>("spi")]
[Handles("CutSeed", "next")]
[Triggers("seed{0}", From = 1, To = 4)]
public sealed class TreeCut : PlayScene
{
    const int CutsToFinish = 6;
    const int SwayingLeaves = 6;
    const float TravelSeconds = 2;
    const float BasketY = -1.96f;

    /// <summary>For each cherry, where the two pickers go.</summary>
    static readonly Reach[] Reaches =
    [
        new(new(-1.71f, 0.18f), new(-3.61f, -0.75f)),
        new(new(0.29f, 0.5f), new(-1.26f, 0.22f)),
        new(new(2.17f, -0.35f), new(0.42f, -0.45f)),
        new(new(4.14f, 0.44f), new(2.27f, -0.19f)),
        new(new(2.94f, 0.56f), new(0.92f, -0.19f)),
        new(new(-0.48f, 0.38f), new(-2.38f, -0.19f)),
        new(new(4.22f, 0.41f), new(3.68f, -0.19f), Tilted: true),
        new(new(1.19f, -0.11f), new(-0.7f, -0.19f)),
        new(new(3.55f, 0.41f), new(3.07f, -0.19f), Tilted: true),
        new(new(2.86f, -0.55f), new(1.06f, -0.33f)),
        new(new(3.43f, 0.17f), new(1.77f, -0.19f)),
        new(new(1.53f, 1.03f), new(-0.16f, -0.19f)),
    ];

    /// <summary>The closed eyes of the two pickers.</summary>
    [Finds(Switched = true)]
    public required SceneObject closeEyes, closeEyes1;

    /// <summary>The cherries, in the order of their numbers.</summary>
    [Finds<TapButton, Collider, Colliderscript>]
    public required SceneObject[] seeds;

    [Finds]
    public required SceneObject[] leaf;

    /// <summary>The shears at rest.</summary>
    public required Sprite s;

    /// <summary>The number, from 1, of the cherry that was chosen last.</summary>
    int y;

    protected override int FollowingScene => 1;

    protected override bool EndsWithInterstitial => true;

    static ref int CherryNumber => ref State.ctr;

    static ref int Cuts => ref State.ctr1;

    bool IsCutting => y != 0 && !HasLanded(y);

    /// <summary>A cherry has landed in its basket, and the others may be tapped again.</summary>
    public void OfferCherries() => Each(seeds).EnableTap();

    /// <summary>A tap on cherry number <paramref name="n"/>: the pickers set off for it.</summary>
    public void CutSeed(int n)
    {
        // A second finger that was already down still sends its tap after the buttons have been switched off.
        if (IsCutting)
            return;
        Play("click2", "ama");
        if (n < 1 || n > Reaches.Length || HasLanded(n))
            return;
        var (first, second, tilted) = Reaches[n - 1];
        Find("ch1").MoveLocal(first.X, first.Y, TravelSeconds);
        Find("ch2").MoveLocal(second.X, second.Y, TravelSeconds);
        if (tilted)
            TiltShears(-23);
        y = n;
        Start(nameof(Changectr));
    }

    protected override void OnStart()
    {
        (CherryNumber, Cuts, State.flag) = (0, 0, true);
        Ads.Hide_Banner();
        Motions.DriftClouds(Find("cloud1"), Find("cloud2"));
        Start(nameof(eyesAnim));
        Start(nameof(eyesAnim1));
        Each(seeds[..6]).Rotate(5, seconds: 1, delay: 0.2f, loop: Loop.PingPong);
        Each(seeds[6..]).Rotate(-5, seconds: 1, delay: 0.2f, loop: Loop.PingPong);
        Each(leaf[..3]).Rotate(5, seconds: 1.2f, delay: 0.2f, loop: Loop.PingPong);
        foreach (var slowLeaf in leaf[3..SwayingLeaves])
        {
            Log("nscnsa");
            slowLeaf.Rotate(-5, seconds: 1.5f, delay: 0.3f, loop: Loop.PingPong);
        }
    }

    protected override string? FindFault() =>
        seeds.Length != Reaches.Length || leaf.Length < SwayingLeaves ? $"the tree needs {Reaches.Length} cherries and {SwayingLeaves} leaves" : null;

    Routine eyesAnim() => Blinks.SlowEyes(closeEyes);

    Routine eyesAnim1() => Blinks.SlowEyes(closeEyes1);

    /// <summary>No cherry takes a tap until this one has landed, not even this one: it must count only once.</summary>
    Routine Changectr()
    {
        CherryNumber = y;
        Each(seeds).DisableTap();
        yield return Wait(0.1f);
        Start(nameof(Cut));
    }

    /// <summary>The pickers arrive, the shears snip, and the cherry falls.</summary>
    Routine Cut()
    {
        yield return Wait(TravelSeconds);
        yield return Do(Snip());
        yield return Wait(0.5f);
        LetFall(seeds[CherryNumber - 1]);
        if (Reaches[CherryNumber - 1].Tilted)
            TiltShears(0);
        if (++Cuts == CutsToFinish)
            yield return Do(Finale(wait: 2, nextX: 3.76f, nextY: 1.67f));
        State.flag = false;
    }

    /// <summary>The hands ride on the shears, so they turn against those and not against the world.</summary>
    Routine Snip()
    {
        var (shears, hands) = (Find("scissor"), Each("h1", "h2"));
        shears.StartAnimation();
        Play("ScisorS");
        hands.Rotate(-10, seconds: 0.1f, delay: 0.4f, loop: Loop.PingPong, local: true);
        yield return Wait(1);
        Silence("ScisorS");
        shears.StopAnimation();
        shears.SetSprite(s);
        hands.StopTweens();
        hands.Rotate(0, seconds: 0.1f, delay: 0.2f, local: true);
    }

    void LetFall(SceneObject cherry)
    {
        cherry.StopTweens();
        cherry.Move(y: BasketY, seconds: 2);
        // The sparkle waits where it will land.
        Find("Gud").Position = cherry.Position with { Y = BasketY };
    }

    void TiltShears(float z) => Find("scissor").Rotate(z, seconds: 0.1f, delay: 0.2f);

    bool HasLanded(int number) => !seeds[number - 1].Collider.Enabled;

    /// <summary>The local positions of "ch1" and "ch2" for one cherry, and whether the shears tilt up to it.</summary>
    sealed record Reach(Vector2 First, Vector2 Second, bool Tilted = false);
}
