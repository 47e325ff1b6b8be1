/*
 * Plays the scene in which brushes wash tubs, and checks what it counts as washed and which
 * controls it offers. A Player brings the scene to a chosen control; the test then taps or
 * disturbs something itself, lets time pass, and reads wash_count or the offers. A washed tub adds
 * 4 to that count, so the expected totals tell how many tubs have been done.
 */
namespace BeanToBite.Tests;

public class WashingTests
{
    [Fact]
    public void ASecondVisitCanBeFinished()
    {
        var game = Fixture.InScene("scene_4");
        new Player(game).FinishScene();
        game.World.LoadScene("scene_4");
        game.Step(2);
        // Nothing is asserted: the test fails only if a call throws, as when this visit, in the
        // same world as the first, cannot be finished.
        new Player(game).FinishScene();
    }

    [Fact]
    public void ADirtThatIsTouchedAgainCountsOnce()
    {
        var game = Fixture.InScene("scene_4");
        new Player(game).PlayUntilOffered("arm1_on");
        game.Wait(2);
        game.Tap("arm1_on");
        for (var touches = 0; touches < 3; touches++)
        {
            game.Wait(0.5f);
            game.Find("brush_1").DisableCollider();
            // A step with the collider off ends the contact, so that switching it on again makes a
            // new touch.
            game.Step();
            game.Find("brush_1").EnableCollider();
        }

        game.Wait(10);
        Assert.Equal(1, game.World.Shared<GameManager>().wash_count);
    }

    [Fact]
    public void TheTopBrushSwingsPastItsNeighboursDirtHoweverItIsTurned()
    {
        for (var angle = 0; angle < 90; angle += 10)
        {
            var game = Fixture.InScene("scene_4");
            new Player(game).PlayUntilOffered("arm3_on");
            game.Wait(2);
            // As far left as a tub comes to rest, with the brush as an earlier rub may have left it.
            game.Find("line").Position = game.Find("line").Position with { X = -15.47f };
            game.Find("brush_3").LocalRotation = angle;

            game.Tap("arm3_on");
            game.Wait(7);

            // Each angle has a fresh scene, so 1 is the brush's own dirt, and 2 would mean that it
            // had reached a neighbour's.
            Assert.Equal(1, game.World.Shared<GameManager>().wash_count);
        }
    }

    [Fact]
    public void TheSecondTubRidesPastTheLiftedBrushesAndKeepsItsMud()
    {
        var game = Fixture.InScene("scene_4");
        var player = new Player(game);
        player.PlayUntilOffered("arm1_on");
        // The first tub's "on" comes before arm1_on, so once arm1_on has been reached this is the
        // "on" of the second tub. The 4 expected below is then the first tub's dirt alone.
        player.PlayUntilOffered("on");
        game.Tap("on");
        game.Wait(12);
        Assert.Equal(4, game.World.Shared<GameManager>().wash_count);
    }

    [Fact]
    public void TheLeverPulledJustAsTheTubArrivesBeginsItsWash()
    {
        var game = Fixture.InScene("scene_4");
        game.Step();
        game.Tap("lever_up");
        // Ends at the first step that finds the line past -15.47, so the lever is pulled with no
        // pause after the arrival.
        game.WaitUntil(() => game.Find("line").Position.X > -15.47f);
        game.Tap("lever_down");
        game.Wait(1.1f);
        Assert.Equal(["on"], OnOffer(game));
    }

    [Fact]
    public void OnlyNextIsOfferedAfterTheSecondTubThoughTheLineCouldRunOn()
    {
        var game = Fixture.InScene("scene_4");
        var (player, skip) = (new Player(game), game.Find("skip_btn"));
        player.PlayUntilOffered("nxt_btn");
        game.Wait(2);
        Assert.Equal(["nxt_btn"], OnOffer(game));

        // With next out of play the player goes on to a third tub, which makes 3 × 4 = 12. The
        // lever is not on offer here, so its handler is called by name.
        game.Find("nxt_btn").DisableTap();
        game.Find("scene_4").Send(nameof(scene_4.lever_Up_pressed));
        game.Wait(5);
        player.PlayUntil(() => !skip.Active);
        Assert.Equal(12, game.World.Shared<GameManager>().wash_count);

        game.Find("scene_4").Send(nameof(scene_4.lever_Up_pressed));
        game.WaitUntil(() => game.Find("nxt_btn").LocalScale.X > 1.19f);
        Assert.Equal(43.4f, game.Find("line").Position.X, 0.001f);
        Assert.False(game.Find("bolt_18").Get<Animation>().Enabled);
    }

    static IEnumerable<string> OnOffer(Session game) => Offer.AllIn(game.World).Select(offer => offer.Control.Name);
}
