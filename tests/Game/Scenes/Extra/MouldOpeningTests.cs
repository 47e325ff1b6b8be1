/*
 * A Player runs the mould opening, stopping in each round where the chocolate lies in its mould
 * and again where it lies on the stand.
 */
namespace BeanToBite.Tests;

public class MouldOpeningTests
{
    [Fact]
    public void EveryChocolateArrivesInItsMouldAndLeavesOnTheStandAlsoTheSecondTime()
    {
        var game = Fixture.InScene("MouldOpening");
        var player = new Player(game);
        // Six rounds share four moulds, so 1 and 2 come round again and must behave as they did at
        // first.
        foreach (var number in (int[])[1, 2, 3, 4, 1, 2])
        {
            player.PlayUntilOffered("onbtn1");
            var (mould, chocolate) = (game.Find($"san{number}"), game.Find($"choc{number}"));
            Assert.Single(Fixture.Drawn(game), sprite => sprite.StartsWith("mould-opening/chocolate"));
            var hollow = chocolate.Position;
            Assert.InRange(Vector3.Distance(hollow, mould.Position), 0, 0.12f);

            player.PlayUntilOffered("valve");
            Assert.Same(game.Find("line"), chocolate.Parent);
            Fixture.Near(hollow.X + 2.05f, hollow.Y - 0.01f, chocolate.Position);
        }

        player.PlayUntilOffered("next");
        Assert.Equal(6, game.Lines.Count(line => line == "helloo"));
    }
}
