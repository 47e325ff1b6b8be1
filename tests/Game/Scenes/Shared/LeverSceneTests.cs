/*
 * Covers the scenes worked by a lever and two machines: when the lever may be pulled, what each
 * pull brings in, and what must not carry over to the next visit. Most steps wait for a control's
 * collider to be enabled, which is how these scenes offer a control, and Use strings such waits
 * and taps together. The machines report through m1Used and m2Used on the shared GameManager, and
 * the lever returns once both are set.
 */
namespace BeanToBite.Tests;

public class LeverSceneTests
{
    [Fact]
    public void ThePeelerCannotBeCaughtOnItsWayIn()
    {
        var game = Fixture.InScene("PulpOpening");
        new Player(game).PlayUntilOffered("btnOn1");
        game.Tap("btnOn1");
        var peeler = game.Find("peeler");
        game.WaitUntil(() => peeler.Position.X > -5.3f);

        // The finger goes down ahead of the peeler, at -4.7 while it has just passed -5.3, and
        // stays there as the peeler moves by. If it could be caught, it would not come to rest at
        // -3.07.
        var tip = new Vector2(-4.7f, peeler.Position.Y);
        game.Press(tip);
        game.Wait(3);
        game.Release(tip);

        Assert.Equal(-3.07f, peeler.Position.X, 0.01f);
        Assert.True(peeler.Collider.Enabled);
    }

    [Fact]
    public void EveryPullBringsFreshMouldsUnderThePressesAndTheThirdBringsNext()
    {
        var game = Fixture.InScene("Scene17_1");
        var (bar, mould) = (game.Find("cap1"), game.Find("cap11"));
        for (var pull = 1; pull <= 5; pull++)
        {
            game.Tap("leverOff");
            game.WaitUntil(() => mould.Renderer.Enabled);
            // The moulds may only be switched on beyond 5.7 on either side, where the change is
            // not seen; the first pull is exempt.
            Assert.All([mould, game.Find("cap12")], product => Assert.True(Math.Abs(product.Position.X) > 5.7f || pull == 1, "swapped in view"));
            game.WaitUntil(() => game.Find("leverOn").Collider.Enabled);
            Assert.Equal(game.Find("machine1").Position.X, mould.Position.X, 0.06f);
            // The lines add up over the whole visit, so after the third pull there must be three,
            // one for each.
            Assert.Equal(pull, game.Lines.Count(line => line == "enter stoper"));

            Use(game, "leverOn", "btnOn2", "btnOn1", "btnOff1", "btnOff2");
            game.WaitUntil(() => game.Find("leverOff").Collider.Enabled);
            Assert.True(bar.Renderer.Enabled && !mould.Renderer.Enabled);
            Assert.Equal(pull >= 3, game.World.Camera.View.Contains(game.MiddleOf("Button17")));
        }
    }

    [Fact]
    public void TheLeverComesBackOnlyWithBothMachinesUpAndTheBackKeyLetGo()
    {
        var game = Fixture.Of("""
            objects:
              - { name: main, scripts: [pulpOpening_main] }
              - { name: leverOff, collider: { size: 1, enabled: false }, scripts: [pulpOpening_button] }
              - { name: hand11, prop: hand, shown: false }
              - { name: btnOn1 }
              - { name: btnOff1 }
            """);
        var (state, lever) = (game.World.Shared<GameManager>(), game.Find("leverOff").Collider);
        // One machine alone must not bring the lever back.
        state.m2Used = true;
        game.Step(2);
        Assert.False(lever.Enabled);

        // Now both machines are done, but the back key is held, and that alone must keep the lever
        // away until the key is let go.
        game.Queue(InputKind.BackDown);
        state.m1Used = true;
        game.Step(2);
        Assert.False(lever.Enabled);

        game.Queue(InputKind.BackUp);
        game.Step();
        Assert.True(lever.Enabled && game.Find("hand11").Renderer.Enabled);
        // The lever's return clears both flags, so the next round starts with neither machine
        // counted.
        Assert.False(state.m1Used || state.m2Used);
    }

    [Fact]
    public void AVisitThatEndsBetweenTheTwoLiftsDoesNotBringTheLeverEarlyInTheNext()
    {
        var game = Fixture.InScene("Scene17_1");
        // The first visit uses only machine 1 and the second only machine 2. If the first flag
        // outlived its visit, the two would add up and the lever would come back in the second.
        foreach (var machine in (int[])[1, 2])
        {
            Use(game, "leverOff", "leverOn", $"btnOn{machine}", $"btnOff{machine}");
            game.Wait(2);
            Assert.False(game.Find("leverOff").Collider.Enabled);

            game.PressBack();
            game.World.LoadScene("Scene17_1");
            game.Step(2);
        }
    }

    /// <summary>Taps each control as soon as it is offered.</summary>
    static void Use(Session game, params string[] controls)
    {
        foreach (var control in controls)
        {
            // A tap before the collider is enabled would be lost, so the controls must be named in
            // the order in which the scene offers them.
            game.WaitUntil(() => game.Find(control).Collider.Enabled);
            game.Tap(control);
        }
    }
}
