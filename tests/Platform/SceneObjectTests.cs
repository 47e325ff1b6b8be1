/*
 * Checks how the objects of a scene hold together: parents and world places, hiding and switching
 * off, copies and scene loads, sounds and the order of painting. xUnit makes a new instance for
 * each test, so each starts from an unspoilt session of the scene written in the field. The last
 * two tests build scenes of their own.
 */
namespace BeanToBite.Tests;

public class SceneObjectTests
{
    readonly Session game = Fixture.Of("""
        objects:
          - name: cart
            at: [2, 1]
            turn: 90
            scale: [-2, 2]
            sprite: fx/dot
            children: [{ name: load, at: [1, 0], sprite: fx/star }]
          - { name: flat, scale: [1, 0] }
          - { name: loose, at: [-1, -1], turn: 10, scale: 0.5 }
        """);

    [Fact]
    public void ANewParentKeepsThePlaceAngleAndSizeInTheWorld()
    {
        // The cart's scale takes the load's (1, 0) to (-2, 0), its turn of 90 takes that to (0,
        // -2), and its place (2, 1) brings it to (2, -1).
        Fixture.Near(2, -1, game.Find("load").Position);
        var loose = game.Find("loose");
        loose.SetParent(game.Find("cart"));
        Fixture.Near(-1, -1, loose.Position);
        Assert.Equal((10, new Vector2(0.5f)), (loose.Rotation, loose.WorldScale));
        Assert.Throws<InvalidOperationException>(() => game.Find("cart").SetParent(loose));
    }

    [Fact]
    public void AFlatParentNeverGivesANaN()
    {
        var loose = game.Find("loose");
        loose.SetParent(game.Find("flat"));
        loose.Move(3, 3, seconds: 0.1f);
        game.Wait(0.2f);
        // Lengths are never negative, so the sum is finite only when both are: a NaN or an
        // infinity in either shows through.
        Assert.True(float.IsFinite(loose.Position.Length() + loose.LocalScale.Length()));
    }

    [Fact]
    public void HidingSparesTheChildrenButSwitchingOffTakesThemAlong()
    {
        var cart = game.Find("cart");
        cart.Hide();
        Assert.Contains("fx/star", Fixture.Drawn(game));
        Assert.DoesNotContain("fx/dot", Fixture.Drawn(game));
        cart.Active = false;
        Assert.DoesNotContain("fx/star", Fixture.Drawn(game));
        Assert.Null(game.World.Stage.TryFind("load"));
    }

    [Fact]
    public void OnlyLastingObjectsSurviveALoadAndACopyIsItsOwnObject()
    {
        var copy = game.Find("cart").CopyAt(new(0, 1, 0));
        copy.Lasts = true;
        game.World.LoadScene("DividingScene");
        // A load waits for the next step, so the cart can still be found here.
        Assert.NotNull(game.World.Stage.TryFind("cart"));
        game.Step();
        Assert.Null(game.World.Stage.TryFind("cart"));
        Assert.Equal((0, "fx/star"), (copy.Rotation, copy.Children[0].Renderer.Sprite.Name));
        Assert.True(copy.ActiveInScene);
    }

    [Theory]
    [InlineData("click", false)]
    [InlineData("belt", true)]
    [InlineData("tick-loop", true)]
    public void OnlyAShortSoundOutlivesItsScene(string clip, bool isStopped)
    {
        var noisy = Fixture.Of($"objects: [{{ sound: {{ clip: {clip}, autoplay: true }} }}]");
        noisy.Step();
        noisy.World.LoadScene("Title");
        noisy.Step();
        Assert.Equal(isStopped, noisy.World.Audio.Requests.ToArray().Any(request => request.Action == SoundAction.Stop));
    }

    [Fact]
    public void PicturesArePaintedByLayerThenOrderThenDepthThenFile()
    {
        var sorted = Fixture.Of("""
            objects:
              - { sprite: fx/heart, layer: front, order: -5 }
              - { order: 1, children: [{ sprite: fx/note }] }
              - { sprite: fx/flame, at: [0, 0, -1] }
              - { sprite: fx/dot }
              - { sprite: fx/star }
            """);
        // The heart's layer outweighs its order of -5, the note takes the order 1 of its parent,
        // the flame lies nearer at depth -1, and the dot and star tie, so the file decides.
        Assert.Equal(["fx/dot", "fx/star", "fx/flame", "fx/note", "fx/heart"], Fixture.Drawn(sorted).Take(5));
    }
}
