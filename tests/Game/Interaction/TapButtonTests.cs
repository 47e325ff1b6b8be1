/*
 * A TapButton is pressed, released, covered and switched off and on to pin down when it sends its
 * messages and which size it returns to. The constructor points the button at a listener, and a
 * probe there collects what arrives in "heard". xUnit creates the class anew for each test case,
 * so no message or press carries over from one to the next.
 */
namespace BeanToBite.Tests;

public class TapButtonTests
{
    static readonly Vector2 On = Vector2.Zero, Off = new(3, 0);

    readonly Session game = Fixture.Of("""
        objects:
          - { name: key, sprite: controls/next, scale: 2, tap: { itemNumber: 4 } }
          - { name: cover, at: [0, 0, -0.5], collider: { size: 1, enabled: false } }
          - name: listener
        """);

    readonly TapButton key;
    readonly List<string> heard;

    public TapButtonTests()
    {
        key = game.Find("key").Get<TapButton>();
        (key.targetObject, key.ActionDown, key.ActionUp) = (game.Find("listener"), "Ping", "Number");
        // The probe is attached through key.targetObject, so the assignment above has to come
        // first.
        heard = Probe.On(key.targetObject).Heard;
    }

    [Fact]
    public void ItGrowsSendsBothMessagesAndThenRestsAMoment()
    {
        game.Press(On);
        Assert.Empty(heard);
        game.Step(3);
        // The button's own scale is 2, and a held press enlarges it by a tenth, to 2.2.
        Assert.Equal(2.2f, key.Owner.LocalScale.X, 3);
        // Switching the button off while it is held must not swallow the press: both messages
        // still arrive, the second with the itemNumber 4.
        key.Enabled = false;
        game.Release(On);
        game.Step(3);
        Assert.Equal(["ping", "number 4"], heard);

        game.Wait(1);
        key.Enabled = true;
        // Of two taps in a row only the first counts. It adds two messages to the two already
        // heard, making 4; a second accepted tap would make 6.
        game.Tap(On);
        game.Tap(On);
        Assert.Equal((4, 2f), (heard.Count, key.Owner.LocalScale.X));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void OnlyAReleaseOverItSendsTheReleaseMessage(bool comesBack, int messages)
    {
        game.Press(On);
        game.Slide(On, Off);
        game.Slide(Off, comesBack ? On : Off);
        game.Release(comesBack ? On : Off);
        game.Wait(1);
        Assert.Equal((messages, 2f), (heard.Count, key.Owner.LocalScale.X));
    }

    [Fact]
    public void AColliderInFrontBlocksItButOneAtTheSameDepthDoesNot()
    {
        // The cover lies 0.5 in front of the button and blocks it. At 0.005 in front it counts as
        // the same depth and the tap gets through.
        game.Find("cover").EnableCollider();
        game.Tap(On);
        Assert.Empty(heard);
        game.Find("cover").PlaceLocal(0, 0, -0.005f);
        game.Tap(On);
        Assert.NotEmpty(heard);
    }

    [Fact]
    public void OfferedAgainWhileHeldAndPressedByASecondFingerItEndsAtItsOwnSize()
    {
        game.Press(On, finger: 0);
        game.Step(5);
        // Switching off and on makes the button accept a second finger while it is still enlarged.
        // Were that enlarged size taken as its own, it would not end at 2.
        key.Enabled = false;
        key.Enabled = true;
        game.Press(On, finger: 1);
        game.Release(On, finger: 0);
        game.Wait(1);
        game.Release(On, finger: 1);
        game.Wait(1);
        Assert.Equal(2, key.Owner.LocalScale.X);
    }

    [Fact]
    public void AnOlderPressEndingWhileANewOneIsHeldLetsNoThirdFingerIn()
    {
        game.Press(On, finger: 0);
        game.Step(5);
        game.Release(On, finger: 0);
        // Offered again while the first press still rests after its release.
        key.Enabled = false;
        key.Enabled = true;
        game.Press(On, finger: 1);
        game.Wait(1);
        game.Press(On, finger: 2);
        game.Wait(1);
        // Fingers 0 and 1 account for the two pings; a third would mean that the end of the first
        // press had freed the button while finger 1 still held it.
        Assert.Equal(2, heard.Count(message => message == "ping"));
    }
}
