namespace BeanToBite.Tests;

public class HintPathsTests
{
    /// <summary>Turned to point up, the hand's fingertip is this far above its own place.</summary>
    const float TipAbove = 0.594f;

    /// <summary>The hand sways up to a button and back, as a sweep would take it there, past another button if there is one.</summary>
    [Theory]
    [InlineData(2, 0.6f, "", null)]
    [InlineData(2, 1.5f, "", "far from it")]
    [InlineData(-2.7f, 0.4f, "", "starts out of view")]
    [InlineData(2, 0.6f, "enabled: true", "of \"other\"")]
    [InlineData(2, 0.6f, "enabled: false", null)]
    public void AHintStartsInViewBesideItsControlAndLeadsOverNoOtherThatCanBeUsed(float buttonY, float sway, string other, string? fault)
    {
        var game = Fixture.Of($$"""
            objects:
              - { name: key, at: [0, {{buttonY}}], collider: 1, tap: { enabled: true } }
              {{(other == "" ? "" : $"- {{ name: other, at: [0, {buttonY - 0.9f}], collider: 0.5, tap: {{ {other} }} }}")}}
              - { prop: hand, at: [0, {{buttonY - TipAbove - sway}}], turn: -135, animation: { move: [0, {{sway}}], seconds: 2 } }
            """);
        HintPaths.Watch(game);

        var failure = Record.Exception(() => game.Wait(3));

        Fails(failure, fault);
    }

    /// <summary>A hand that bobs over the place an item goes to, from just beside it, shows the way as well as one from the item.</summary>
    [Fact]
    public void AHintForAnItemMayStartBesideItsPlace()
    {
        var game = Fixture.Of($$"""
            objects:
              - { name: peeler, at: [-3, 1], collider: 1, scripts: [Drag, Colliderscript] }
              - { tag: pulp, at: [1, 0], collider: { size: 1, trigger: true } }
              - { prop: hand, at: [1, {{-0.5f - TipAbove}}], turn: -135, animation: { move: [0, 0.5], seconds: 2 } }
            """);
        HintPaths.Watch(game);

        game.Wait(3);
    }

    /// <summary>
    /// The hand is led along straight stretches, as a script's tweens would take it: a stretch that ends on nothing, having
    /// crossed a control, and one that leads to an item from far away, however many squashed places the item also has.
    /// </summary>
    [Theory]
    [InlineData("enabled: true", "\"other\"")]
    [InlineData("enabled: false", null)]
    public void AStretchThatEndsOnNothingIsJudgedToo(string other, string? fault)
    {
        var game = Fixture.Of($$"""
            objects:
              - { name: key, at: [0.8, 1.3], collider: 1, tap: { enabled: true } }
              - { name: other, at: [0, 0], collider: 0.5, tap: { {{other}} } }
              - { prop: hand, turn: -135 }
            """);
        HintPaths.Watch(game);

        var failure = Record.Exception(() => Lead(game, new(-1.2f, 0), new(0.8f, 0), new(0.8f, 1.3f)));

        Fails(failure, fault);
    }

    [Theory]
    [InlineData("[1, 0]", "far from it")]
    [InlineData("0", "far from it")]
    [InlineData("1", null)]
    public void AHintForAnItemStartsBesideItOrBesideAPlaceThatIsNotSquashedFlat(string otherPlace, string? fault)
    {
        var game = Fixture.Of($$"""
            objects:
              - { name: peeler, at: [-3, 1], collider: 1, scripts: [Drag, Colliderscript] }
              - { tag: pulp, at: [1, 0], collider: { size: 1, trigger: true } }
              - { tag: pulp, at: [3.6, 2.2], collider: { size: {{otherPlace}}, trigger: true } }
              - { prop: hand, turn: -135 }
            """);
        HintPaths.Watch(game);

        var failure = Record.Exception(() => Lead(game, new(3.6f, 2.2f), new(1, 0)));

        Fails(failure, fault);
    }

    /// <summary>
    /// A hand that points up lies below its fingertip. Whether it stands or slides, it may hide nothing else that can be used,
    /// and of its own control only what a fingertip on it has to.
    /// </summary>
    [Theory]
    [InlineData(0.9f, "", false, null)]
    [InlineData(0.9f, "", true, null)]
    [InlineData(0.9f, "enabled: true", false, "of \"other\"")]
    [InlineData(0.9f, "enabled: true", true, "of \"other\"")]
    [InlineData(0.9f, "enabled: false", true, null)]
    [InlineData(0.6f, "", false, "of it")]
    [InlineData(0.6f, "", true, "of it")]
    public void TheHandsPictureHidesNoOtherControlAndLittleOfItsOwn(float keyY, string other, bool slides, string? fault)
    {
        var game = Fixture.Of($$"""
            objects:
              - { name: key, at: [0, {{keyY}}], collider: 1, tap: { enabled: true } }
              {{(other == "" ? "" : $"- {{ name: other, at: [0.1, 0.2], collider: 0.6, tap: {{ {other} }} }}")}}
              - { prop: hand, turn: -135 }
            """);
        HintPaths.Watch(game);

        var failure = Record.Exception(() =>
        {
            if (slides)
                Lead(game, new(0, 0.75f), new(0, 0.9f));
            else
                Lead(game, new Vector2(0, 0.9f));
        });

        Fails(failure, fault);
    }

    /// <summary>
    /// Two chocolates, each with its mouth. The hand shows the way from the first to its mouth, or rests on it, while the child
    /// may hold the second just over where the hand ends: the hand still shows the first, and crosses nothing that it should not,
    /// unless the second lies on the way.
    /// </summary>
    [Theory]
    [InlineData("up", false, 3, -1, null)]
    [InlineData("up", true, 3, -1, null)]
    [InlineData("down", true, 3, -1, null)]
    [InlineData("still", false, 3, -1, null)]
    [InlineData("still", true, 3, -1, null)]
    [InlineData("up", false, -0.5f, 0.35f, "\"choc2\"")]
    public void AnItemCarriedOverWhereTheHandEndsIsNotWhatItShows(string way, bool carried, float otherX, float otherY, string? fault)
    {
        var game = Fixture.Of($$"""
            sounds: { click: click }
            objects:
              - { name: choc1, at: [0, -1], collider: 2, scripts: [Drag, Colliderscript] }
              - { name: mouthcoll1, at: [-0.5, 1.2], collider: { size: 1, trigger: true } }
              - { name: choc2, at: [{{otherX}}, {{otherY}}], scale: [0.4, -0.4], collider: 2.5, scripts: [Drag, Colliderscript] }
              - { name: mouthcoll2, at: [3, 1.2], collider: { size: 1, trigger: true } }
              - { prop: hand }
            """);
        HintPaths.Watch(game);
        // Pointing down onto the chocolate's upper left, the hand hides a little of it.
        var (chocolate, mouth) = (new Vector2(-0.5f, -0.5f), game.MiddleOf("mouthcoll1"));
        Vector2[] points = way switch { "up" => [chocolate, mouth], "down" => [mouth, chocolate], _ => [chocolate] };
        if (carried)
        {
            game.Press(game.MiddleOf("choc2"));
            game.MoveTo(points[^1] + new Vector2(0, 0.2f));
        }

        var failure = Record.Exception(() => Lead(game, points));

        Fails(failure, fault);
    }

    /// <summary>
    /// A hand that goes away, as its item is picked up, in the middle of a stretch that lies on nothing. It showed the way for that
    /// item, even if another was carried for a while meanwhile; still, it may hide no other that rests where it can be taken.
    /// </summary>
    [Theory]
    [InlineData(false, 3, null)]
    [InlineData(true, 3, null)]
    [InlineData(false, -0.9f, "of \"box\"")]
    public void AHandThatGoesAwayAsAnItemIsPickedUpShowedTheWayForIt(bool boxCarriedMeanwhile, float boxX, string? fault)
    {
        var game = Fixture.Of($$"""
            sounds: { click: click }
            objects:
              - { name: bas, at: [0, -1], collider: 2, scripts: [Drag, Colliderscript] }
              - { name: bas1, at: [-0.5, 1.8], collider: { size: 1, trigger: true } }
              - { name: box, prop: delivery/box, at: [{{boxX}}, 0], collider: { size: 1, enabled: true } }
              - { prop: hand, turn: -135 }
            """);
        HintPaths.Watch(game);
        var (from, halfway, to) = (new Vector2(-0.5f, 0.5f), new Vector2(-0.5f, 0.7f), new Vector2(-0.5f, 0.9f));

        var failure = Record.Exception(() =>
        {
            if (boxCarriedMeanwhile)
                game.Press(game.MiddleOf("box"));
            PutTheTipAt(game, from);
            game.Step();
            Slide(game, from, halfway);
            if (boxCarriedMeanwhile)
                game.Queue(InputKind.Release, game.MiddleOf("box"));
            Slide(game, halfway, to);
            // As the picnic's gliding hands do, it goes away in the step in which its item is picked up.
            game.Queue(InputKind.Press, game.MiddleOf("bas"));
            game.Find("hand").Renderer.Enabled = false;
            game.Step();
        });

        Fails(failure, fault);
    }

    /// <summary>
    /// With a cherry set lower on the belt, the hand that points at the bin hides it, but only while the cherry can be taken,
    /// which a careful play never sees and the monkey does.
    /// </summary>
    [Fact]
    public void TheMonkeyFollowsTheHandsThroughOrdersThatACarefulPlayNeverTakes()
    {
        var content = Fixture.WithAds();
        var scene = File.ReadAllText(Path.Combine(ContentLibrary.Locate(), "scenes", "DividingScene.yaml"));
        content.Define("DividingScene", scene.Replace("{ name: seed2, prop: sorting/cherry, at: [0.43, 0.05] }", "{ name: seed2, prop: sorting/cherry, at: [0.43, -0.45] }"));

        PlayThrough.Scene(content, "DividingScene");
        var failures = Monkey.Run(content, "DividingScene", runs: 12, firstSeed: 100);

        Assert.Contains(failures, failure => failure.Contains("hides") && failure.Contains("\"seed2\""));
        Assert.Empty(Monkey.Run(Fixture.Content, "DividingScene", runs: 12, firstSeed: 100));
    }

    /// <summary>
    /// Runs of the monkey in which a bean is held over another, so that a press there would reach the other: the hand that glides
    /// from where the held one was picked up still shows the way for it.
    /// </summary>
    [Theory]
    [InlineData(54526)]
    [InlineData(56261)]
    public void AnItemHeldOverAnotherIsStillTheOneCarried(int seed) => Assert.Empty(Monkey.Run(Fixture.Content, "Roasted", runs: 1, firstSeed: seed));

    static void Fails(Exception? failure, string? fault)
    {
        if (fault is null)
            Assert.Null(failure);
        else
            Assert.Contains(fault, Assert.IsType<PlaytestFailure>(failure).Message);
    }

    /// <summary>Moves the hand, a step at a time, so that its fingertip goes straight from point to point, as fast as a sweep.</summary>
    static void Lead(Session game, params Vector2[] points)
    {
        PutTheTipAt(game, points[0]);
        game.Step();
        foreach (var (from, to) in points.Zip(points.Skip(1)))
            Slide(game, from, to);

        // Where it stops, the last stretch ends.
        game.Wait(0.5f);
    }

    static void Slide(Session game, Vector2 from, Vector2 to)
    {
        for (var step = 1; step <= (int)MathF.Ceiling(Vector2.Distance(from, to) / 0.02f); step++)
        {
            PutTheTipAt(game, Vector2.Lerp(from, to, MathF.Min(1, step * 0.02f / Vector2.Distance(from, to))));
            game.Step();
        }
    }

    static void PutTheTipAt(Session game, Vector2 point) =>
        game.Find("hand").Position += new Vector3(point - game.Find("fingertip").Position.AsVector2(), 0);
}
