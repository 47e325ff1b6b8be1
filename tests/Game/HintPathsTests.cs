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
        var (hand, tip) = (game.Find("hand"), game.Find("fingertip"));
        void PutTheTipAt(Vector2 point) => hand.Position += new Vector3(point - tip.Position.AsVector2(), 0);
        PutTheTipAt(points[0]);
        game.Step();
        foreach (var (from, to) in points.Zip(points.Skip(1)))
        {
            for (var step = 1; step <= (int)MathF.Ceiling(Vector2.Distance(from, to) / 0.02f); step++)
            {
                PutTheTipAt(Vector2.Lerp(from, to, MathF.Min(1, step * 0.02f / Vector2.Distance(from, to))));
                game.Step();
            }
        }

        // Where it stops, the last stretch ends.
        game.Wait(0.5f);
    }
}
