/*
 * Cuts cherries from the tree by tapping them, and checks where the shears close, when "next"
 * comes down and how many cuts are counted. Every test gets its own scene, since xUnit builds the
 * class anew for each, and the constructor lets it run for half a second first. Cuts reads the
 * counter from the shared GameManager instance, not from the session.
 */
namespace BeanToBite.Tests;

public class TreeCutTests
{
    /// <summary>The middle of the blades in the picture of the shears.</summary>
    static readonly Vector2 Jaws = new(-2.85f, 0.2f);

    readonly Session game = Fixture.InScene("TreeScene");

    public TreeCutTests() => game.Wait(0.5f);

    static int Cuts => GameManager.Instance.ctr1;

    [Fact]
    public void TheShearsMeetEveryStalkAndOnlyTheSixthCutDropsNext()
    {
        for (var number = 1; number <= 12; number++)
        {
            var cherry = game.Find($"cherry{number}");
            game.Tap(cherry.Name);
            game.Wait(2.5f);
            // Jaws is a point in the shears' own space, so it goes through ToWorld to follow their
            // movement and turn before it is measured against the stalk.
            Assert.InRange(Vector2.Distance(Vector2.Transform(Jaws, game.Find("scissor").ToWorld), cherry.Position.AsVector2()), 0, 0.05f);

            game.WaitUntil(() => !cherry.Renderer.Enabled, seconds: 4);
            Assert.InRange(cherry.Position.Y, -1.96f, -1.85f);
            game.Wait(1.5f);
            Assert.Equal(0, game.Find("h1").LocalRotation, 0.01f);
            // After the fifth cut "next" must still be at 3 or higher; from the sixth on it must
            // be below.
            Assert.Equal(number >= 6, game.Find("next").Position.Y < 3);
        }
    }

    [Fact]
    public void ACherryThatIsTappedAgainAndAgainCountsOnce()
    {
        var cherry = game.Find("cherry2");
        for (var tap = 0; tap < 20 && cherry.Renderer.Enabled; tap++)
        {
            game.Tap(cherry.Name);
            game.Wait(0.4f);
        }

        game.Wait(6);

        Assert.Equal(1, Cuts);
    }

    [Fact]
    public void OfTwoCherriesHeldTogetherOnlyTheFirstLetGoIsCut()
    {
        var (first, second) = (game.MiddleOf("cherry2"), game.MiddleOf("cherry8"));
        game.Press(first, finger: 1);
        game.Press(second, finger: 2);
        game.Wait(0.2f);
        game.Release(first, finger: 1);
        game.Wait(0.5f);
        game.Release(second, finger: 2);
        game.Wait(7);

        // One cut, with cherry2 gone and cherry8 still on the tree: the second release must
        // neither count nor hide anything.
        Assert.Equal((1, false, true), (Cuts, game.Find("cherry2").Renderer.Enabled, game.Find("cherry8").Renderer.Enabled));
    }
}
