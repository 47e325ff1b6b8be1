/*
 * Plays presses, slides and releases into small scenes and compares the words that probes on their
 * objects heard, in order. Queue only leaves an event waiting for a later Step, so several can
 * arrive together, while the tests check the outcome of Press, Release and Tap with no Step of
 * their own. A probe must be on its object before the input that it is to hear.
 */
namespace BeanToBite.Tests;

public class InputTests
{
    /// <summary>
    /// The object behind shares the centre of item, at a z of 1, so it would hear a press that item
    /// let through.
    /// </summary>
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
        // All four events are queued before any step runs. No move is queued, yet a release at (1,
        // 0) must be heard as "drag 1" and then "release", so the two flicks make six words.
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
        // Finger 0 goes down away from item and must not keep finger 1 from taking it. Finger 2
        // then taps beside item while that is held, and the object behind must not hear it.
        game.Press(new(-4, 0), finger: 0);
        game.Press(new(0, 0), finger: 1);
        game.Tap(new Vector2(-1.5f, 0), finger: 2);
        // No release is sent for finger 1, so the last word that item hears can only come from
        // this cancel.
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
        // The press is at (1.5, 1.5), the button's centre, and the release at (-1.5, -1.5), off
        // it, so there is no click.
        game.Press(new(1.5f));
        game.Release(new(-1.5f));
        button.Interactable = false;
        game.Tap("button");
        // This covers both the release elsewhere and the tap on the disabled button, which still
        // keeps the press from the collider behind it.
        Assert.Empty(probe.Heard);
        button.Interactable = true;
        game.Tap("button");
        Assert.Equal(["ping"], probe.Heard);
    }

    [Fact]
    public void APressActsOnlyInTheSceneInWhichItBegan()
    {
        // These places match the objects of both scenes, so a finger that is down during the
        // change rests on a control of the next scene too.
        var (item, link, machine, key) = (Vector2.Zero, new Vector2(1.5f), new Vector2(-1.5f, 1.5f), new Vector2(0, -1.5f));
        Probe.On(game.Find("item"));
        game.Press(item, finger: 0);
        game.Press(link, finger: 1);
        // Double taps, whose second presses still wait their turn when the scene changes.
        foreach (var (place, finger) in new[] { (machine, 2), (key, 3) })
        {
            for (var tap = 0; tap < 2; tap++)
            {
                game.Queue(InputKind.Press, place, finger);
                game.Queue(InputKind.Release, place, finger);
            }
        }

        game.Step();
        game.World.LoadScene(NextScene());
        // The finds below must look in the new scene, so this step comes first.
        game.Step();
        var heard = Probe.On(game.Find("item")).Heard;
        foreach (var (name, number) in new[] { ("link", 1), ("machine", 2) })
        {
            var button = game.Find(name).Get<ScreenButton>();
            (button.Target, button.Click, button.Argument) = (game.Find("item"), "Number", number);
        }

        // Both actions are Ping, so one tap on the key is heard as two pings.
        var tapButton = game.Find("key").Get<TapButton>();
        (tapButton.targetObject, tapButton.ActionDown, tapButton.ActionUp, tapButton.targetScale) = (game.Find("item"), "Ping", "Ping", 1);
        // Fingers 0 and 1 went down in the scene before, so neither this slide nor the release
        // over link may reach the new controls. The five steps give the waiting taps time to show
        // themselves.
        game.Slide(item, link, finger: 0);
        game.Release(link, finger: 1);
        game.Step(5);
        Assert.Empty(heard);
        Assert.True(game.World.CursorVisible);

        // A new press works as usual, even while a finger from before is still down.
        game.Press(item, finger: 4);
        game.Release(item, finger: 4);
        game.Tap(link, finger: 4);
        game.Tap(key, finger: 4);
        // The machine's button has onPress, so "number 2" is heard without a release, while link
        // gave "number 1" only for a whole tap.
        game.Press(machine, finger: 4);
        Assert.Equal(["press", "release", "number 1", "ping", "ping", "number 2"], heard);
        game.Release(item, finger: 0);
        Assert.Equal(6, heard.Count);
    }

    /// <summary>The same places as this scene's, with controls of every kind on them.</summary>
    static string NextScene()
    {
        // The fixture's content is shared, so a fresh name keeps this definition apart from
        // others.
        var name = $"fixture-{Guid.NewGuid():N}";
        Fixture.Content.Define(name, """
            objects:
              - { name: item, collider: 1 }
              - { name: link, at: [1.5, 1.5], button: { size: 1 } }
              - { name: machine, at: [-1.5, 1.5], button: { size: 1, onPress: true } }
              - { name: key, at: [0, -1.5], collider: 1, tap: {} }
            """);
        return name;
    }
}
