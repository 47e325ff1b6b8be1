/*
 * Six packets are filled by a Player, and each must carry the same three pieces away.
 */
namespace BeanToBite.Tests;

public class FillpackTests
{
    [Fact]
    public void ThreePiecesRideOutInEachOfSixPacketsAndGoBackToThePipe()
    {
        var game = Fixture.InScene("PacketFilling");
        var player = new Player(game);
        SceneObject[] pieces = [game.Find("s1"), game.Find("s2"), game.Find("s3")];
        var packet = game.Find("p1front");
        for (var filled = 0; filled < 6; filled++)
        {
            // This check opens each round, so from the second on it proves that the pieces came
            // back.
            Assert.All(pieces, piece => Fixture.Near(-1.87f, 0.71f, piece.LocalPosition));
            player.PlayUntil(() => pieces[0].Parent == packet);
            player.PlayUntil(() => packet.Position.X > 5);
            Assert.All(pieces, piece => Assert.Equal(packet.Position.X, piece.Position.X, 0.01f));
            // The pieces need this time to return to the pipe before the next round looks for
            // them.
            game.Wait(2.2f);
        }

        player.FinishScene();
        Assert.Equal(6, game.Lines.Count(line => line == "helloo"));
    }
}
