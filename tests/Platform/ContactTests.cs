/*
 * Moves one item among triggers and a turned plank, and sprays particles at it, in a small scene
 * built anew for each test, then compares what a Probe felt, in order.
 */
namespace BeanToBite.Tests;

public class ContactTests
{
    readonly Session game = Fixture.Of("""
        objects:
          - { name: item, collider: 1 }
          - { name: far, at: [3.6, 0], collider: { size: 1, trigger: true } }
          - { name: near, at: [2.8, 0], collider: { size: 1, trigger: true } }
          - { name: plank, at: [-3, 0], turn: 45, collider: [3, 0.1] }
          - name: hose
            at: [0, 3]
            particles: { sprites: fx/drop, burst: 5, speed: 6, direction: -90, collides: true }
        """);

    SceneObject Item => game.Find("item");

    [Fact]
    public void ContactsBeginAndEndOnceAndSolidsCollideByTheirTurnedShape()
    {
        var probe = Probe.On(Item);
        // At x = 2 the item is 0.8 from "near" and 1.6 from "far", so it touches one; the tiny
        // move to y = 0.1 must not report it again. Of the last two points one lies along the
        // plank turned by 45 degrees, while unturned it would be missed by both.
        foreach (var (x, y) in new[] { (2, 0), (2, 0.1f), (0, 0), (-2, -1), (-2, 1) })
        {
            Item.PlaceLocal(x, y);
            game.Step(2);
        }

        Assert.Equal(["contact near", "end near", "collision plank"], probe.Felt);
    }

    [Fact]
    public void AnItemOnTwoSlotsFillsOnlyTheNearer()
    {
        // At x = 3 both slots overlap the item, 0.2 and 0.6 away. Switching the collider off in
        // the first contact must stop the second.
        var probe = Item.Add(new Probe { WhenTouched = _ => Item.DisableCollider() });
        Item.PlaceLocal(3, 0);
        game.Step(2);
        Assert.Equal(["contact near"], probe.Felt);
    }

    [Fact]
    public void ParticlesReportWhatTheyHitAndEndThere()
    {
        var probe = Probe.On(game.Find("hose"));
        probe.Owner.Get<Particles>().Play();
        game.Wait(0.7f);
        Assert.Equal(["hit item"], probe.Felt);
        Assert.DoesNotContain("fx/drop", Fixture.Drawn(game));
    }
}
