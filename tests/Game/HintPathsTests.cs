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

        if (fault is null)
            Assert.Null(failure);
        else
            Assert.Contains(fault, Assert.IsType<PlaytestFailure>(failure).Message);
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
}
