/*
 * Plays the sorting scene and checks its lamps, bins and "count=" lines batch by batch, then drags
 * across the cherries and replays one monkey run. Showing picks objects by the beginnings of their
 * sprite and owner names, and Place reduces each to a rounded X, so that cherries and lamps can be
 * compared by where they stand. The batches must be followed in turn, because the same three
 * cherries serve every one.
 */
namespace BeanToBite.Tests;

public class SortingTests
{
    static readonly string[] Cherries = ["seed1", "seed2", "seed3"];

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 6)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void TheLampsMarkTheCherriesThatCanBeBinnedAndEachBatchLeavesOnce(int seed)
    {
        var game = Fixture.InScene("DividingScene", seed);
        var (player, marked) = (new Player(game), 0);
        for (var batch = 0; batch < 3; batch++)
        {
            // A cherry that carries a Drag is one that can be binned, so the batch is read as soon
            // as any of the three has one.
            player.PlayUntil(() => Cherries.Any(cherry => game.Find(cherry).TryGet<Drag>() is not null));
            var raw = Cherries.Select(game.Find).Where(cherry => cherry.TryGet<Drag>() is not null).Select(Place).Order().ToList();
            // Both sides are sorted because the comparison minds the order, and the lamps need not
            // be listed as the cherries are.
            Assert.Equal(raw, Showing(game, "sorting/lamp-raw", "light").Select(Place).Order());
            // Batches with 2, 1 and 3 such cherries would bring this to 6, the number of raw
            // pictures that must be showing after the third.
            marked += raw.Count;
            player.PlayUntil(() => game.Lines.Contains($"count={batch + 1}"));
            Assert.DoesNotContain(Showing(game, "sorting/raw", "raw"), bin => bin.Collider.Enabled);
        }

        Assert.Equal(marked, Showing(game, "sorting/raw", "raw").Count(bin => bin.Renderer.Enabled));
        player.FinishScene();
        Assert.Equal(["count=1", "count=2", "count=3"], game.Lines.Where(line => line.StartsWith("count=")));
    }

    [Fact]
    public void ARawCherryDraggedAcrossTheOthersDoesNothing()
    {
        var game = Fixture.InScene("DividingScene");
        new Player(game).PlayUntil(() => Offer.AllIn(game.World).Exists(offer => offer.Gesture == Gesture.Drag));
        var grip = Offer.AllIn(game.World)[^1].Aim;
        game.Press(grip);
        // Eighty steps over 8 units move the finger about 0.1 at a time, so it passes over the
        // cherries instead of jumping them.
        game.Slide(grip with { X = -4 }, grip with { X = 4 }, steps: 80);
        game.Release(grip with { X = 4 });
        Assert.All(Cherries, cherry => Assert.True(game.Find(cherry).Renderer.Enabled));
    }

    /// <summary>A run of the monkey in which a finger resting on the valve let a third one press it again as it carried a batch out.</summary>
    [Fact]
    public void AnOlderPressOnTheValveLetsNoOtherFingerStopTheBeltAgain() =>
        Assert.Empty(Monkey.Run(Fixture.Content, "DividingScene", runs: 1, firstSeed: 300703));

    static double Place(SceneObject thing) => Math.Round(thing.Position.X, 2);

    static IEnumerable<SceneObject> Showing(Session game, string sprite, string name) => game.World.Stage.All<SpriteRenderer>()
        .Where(picture => picture.Sprite.Name.StartsWith(sprite) && picture.Owner.Name.StartsWith(name)).Select(picture => picture.Owner);
}
