/*
 * Runs the three filling machines through two batches and checks that each chocolate appears below
 * its own pipe at the moment the gauge empties, with no spill left when the valve is offered.
 */
namespace BeanToBite.Tests;

public class FillingTests
{
    [Fact]
    public void EachMachineFillsTheMouldBelowItInBothBatches()
    {
        var game = Fixture.InScene("filling");
        var player = new Player(game);
        // Only the first machine's mould differs between the batches: choc3, choc2, choc1 and then
        // choc4, choc2, choc1.
        foreach (var first in (string[])["choc3", "choc4"])
        {
            string[] chocolates = [first, "choc2", "choc1"];
            for (var machine = 1; machine <= chocolates.Length; machine++)
            {
                player.PlayUntilOffered($"onbtn{machine}");
                var (gauge, chocolate) = (game.Find($"Image{machine}").Get<ScreenImage>(), game.Find(chocolates[machine - 1]));
                Assert.False(chocolate.Renderer.Enabled);

                game.Tap($"onbtn{machine}");
                game.WaitUntil(() => gauge.Fill > 0);
                // Counted from the first step with a filling gauge, 110 more must still show
                // nothing and the 111th must show the chocolate, so a change of one step in the
                // pour fails here.
                game.Step(110);
                Assert.False(chocolate.Renderer.Enabled);
                game.Step();
                Assert.Equal((true, 0), (chocolate.Renderer.Enabled, gauge.Fill));
                Fixture.Near(game.Find($"ch{machine}_pipe").Position.X, gauge.Owner.Position.Y, chocolate.Position);
            }

            player.PlayUntilOffered("valve");
            Assert.DoesNotContain(Fixture.Drawn(game), sprite => sprite is "filling/puddle" or "filling/droplets");
        }
    }
}
