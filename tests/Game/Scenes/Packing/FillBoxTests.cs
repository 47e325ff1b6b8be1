/*
 * Packs four boxes in a row, checking that each arrives with three packets of its own look, that
 * the hand points into an open slot, and that no packet is in view once the line has carried the
 * box out.
 */
namespace BeanToBite.Tests;

public class FillBoxTests
{
    [Fact]
    public void EachBoxComesInEmptyAndTheHandPointsIntoIt()
    {
        var game = Fixture.InScene("FillBox");
        var player = new Player(game);
        foreach (var look in new[] { "product/packet", "product/packet-red", "product/packet-yellow", "product/packet-purple" })
        {
            player.PlayUntilOffered("p1front");
            Assert.Equal([look, look, look], PacketsInView(game));
            Assert.Single(Fixture.Drawn(game), "boxing/box-front");

            // A packet that is picked up and let go leaves one slot open, however often that happens.
            game.Tap("p1front");
            game.Tap("p2front");
            // Assert.Single also returns what it finds, so this both proves that just one slot is
            // live and supplies the slot for the distance check.
            var slot = Assert.Single(game.World.Stage.All<Collider>(), area => area is { IsLive: true, Owner.Tag: "peanut" or "almond" or "pista" });
            Assert.InRange(Vector2.Distance(slot.Shape.Centre, game.Find("fingertip").Position.AsVector2()), 0, 0.7f);

            player.PlayUntilOffered("valve");
            Assert.Equal([look, look, look], PacketsInView(game));
            game.Tap("valve");
            // The packets are looked for only after the line has passed -8, as they are still in
            // view when the valve is tapped.
            game.WaitUntil(() => game.Find("line").Position.X < -8);
            Assert.Empty(PacketsInView(game));
        }
    }

    static List<string> PacketsInView(Session game) => Fixture.Drawn(game).FindAll(sprite => sprite.StartsWith("product/packet"));
}
