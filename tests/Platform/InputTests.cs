namespace BeanToBite.Tests;

public class InputTests
{
    readonly Session game = Fixture.Of("""
        objects:
          - { name: behind, collider: 4, at: [0, 0, 1] }
          - { name: item, collider: 1 }
          - { name: waiting, collider: 2, at: [0, 3.8] }
          - { name: button, at: [1.5, 1.5], button: { size: 1 } }
        """);

    [Fact]
    public void FlicksThatArriveWithinOneStepAreAllPlayedOut()
    {
        var (item, behind) = (Probe.On(game.Find("item")), Probe.On(game.Find("behind")));
        for (var i = 1; i <= 2; i++)
        {
            game.Queue(InputKind.Press);
            game.Queue(InputKind.Release, new(i, 0));
        }

        game.Step(6);
        Assert.Equal(["press", "drag 1", "release", "press", "drag 2", "release"], item.Heard);
        Assert.Empty(behind.Heard);
    }

    [Fact]
    public void OneItemIsHeldAtATimeAndLosingTheFocusLetsItGo()
    {
        var (item, behind) = (Probe.On(game.Find("item")), Probe.On(game.Find("behind")));
        game.Press(new(-4, 0), finger: 0);
        game.Press(new(0, 0), finger: 1);
        game.Tap(new Vector2(-1.5f, 0), finger: 2);
        game.Queue(InputKind.Cancel, finger: 1);
        game.Step();
        Assert.Equal(("press", "release"), (item.Heard[0], item.Heard[^1]));
        Assert.Empty(behind.Heard);
    }

    [Fact]
    public void APressOnTheLetterboxReachesNothing()
    {
        var waiting = Probe.On(game.Find("waiting"));
        game.Tap("waiting");
        Assert.Empty(waiting.Heard);
    }

    [Fact]
    public void AScreenButtonTakesThePressFromTheSceneAndClicksOnAReleaseOverIt()
    {
        var (probe, button) = (Probe.On(game.Find("behind")), game.Find("button").Get<ScreenButton>());
        (button.Target, button.Click) = (probe.Owner, "Ping");
        game.Press(new(1.5f));
        game.Release(new(-1.5f));
        button.Interactable = false;
        game.Tap("button");
        Assert.Empty(probe.Heard);
        button.Interactable = true;
        game.Tap("button");
        Assert.Equal(["ping"], probe.Heard);
    }
}
