/*
 * Small scenes described inline put the Drag and Colliderscript scripts to work without a full
 * game scene. Each test builds its own session, drives it by pointer, by steps or through a
 * Player, and then reads positions, scales and visibility back from the named objects. The tests
 * share no state, so they can run in any order.
 */
namespace BeanToBite.Tests;

public class DragAndContactTests
{
    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(true, -2, 0)]
    public void AnItemKeepsItsGripGoesBackUnlessItsDragIsRemovedAndAlwaysReturnsTheCursor(bool removed, float x, float y)
    {
        var game = Fixture.Of("objects: [{ prop: play-scene }, { name: item, at: [1, 1, -3], collider: 1, scripts: [Drag] }]");
        var item = game.Find("item");
        // The press lands 0.25 to the right of the item's centre at (1, 1), and that grip is kept:
        // moving to (-1.75, 0) puts the centre at -1.75 - 0.25 = -2.
        game.Press(new(1.25f, 1));
        game.MoveTo(new(-1.75f, 0));
        Fixture.Near(-2, 0, item.Position);
        Assert.False(game.World.CursorVisible);
        // Removing the drag in mid-hold leaves the item at (-2, 0), while an ordinary release
        // sends it back to (1, 1). The cursor must return either way.
        if (removed)
            item.RemoveDrag();
        game.Release(new(-1.75f, 0));
        Fixture.Near(x, y, item.Position);
        Assert.Equal((-3, true), (item.Position.Z, game.World.CursorVisible));
    }

    [Fact]
    public void ALineThatCarriesTheScriptStartsOverWithABlankProduct()
    {
        var game = Fixture.Of("""
            objects:
              - { name: line, collider: 1, scripts: [Colliderscript], children: [{ name: upper }, { name: choc }, { name: logo, sprite: fx/dot }] }
              - { name: collider, collider: { size: 1, trigger: true } }
            """);
        game.Step(3);
        Fixture.Near(-8.83f, 0.61f, game.Find("line").Position);
        Assert.Equal((new Vector2(0, 1), Vector2.Zero), (game.Find("upper").LocalScale, game.Find("choc").LocalScale));
        Assert.False(game.Find("logo").Renderer.Enabled);
    }

    [Fact]
    public void TwoCupsArePouredOneAfterTheOther()
    {
        // The triggers stand three apart, at x -0.2 and 2.8, above the two cups.
        var game = Fixture.Of("""
            objects:
              - prop: play-scene
              - { name: cup1, at: [-0.2, -1.91], collider: 1, scripts: [Drag], children: [{ name: tea1 }] }
              - { name: cup2, at: [2.72, -1.94], collider: 1, children: [{ name: tea2 }] }
              - { name: collider$i, at: [-0.2, 1], collider: { size: 1, trigger: true }, scripts: [Colliderscript], repeat: { count: 2, step: [3, 0] } }
              - { name: hand$i, prop: hand, repeat: { count: 2 } }
              - { name: next, at: [4, 5] }
              - { name: choclate, prop: fx/sparkle }
              - prop: fx/finale
            """);
        // The "next" object starts at y 5, so dropping below 2 shows the finale is under way; the
        // two seconds after it let it settle at 1.08.
        new Player(game).PlayUntil(() => game.Find("next").Position.Y < 2);
        game.Wait(2);
        Fixture.Near(4, 1.08f, game.Find("next").Position);
        Fixture.Near(-0.2f, -1.91f, game.Find("cup1").Position);
        Fixture.Near(2.72f, -1.94f, game.Find("cup2").Position);
        Assert.Equal((0, 0), (game.Find("tea1").LocalScale.Y, game.Find("tea2").LocalScale.Y));
    }
}
