/*
 * Plays every scene of the content, by careful play and by the monkey's seeded runs, and checks
 * that waiting allocates nothing. Most tests take their scene names from the library, so a new
 * scene is covered without a change here. Two tests feed the monkey faulty scenes on purpose, to
 * prove that it reports what it should.
 */
namespace BeanToBite.Tests;

public class EverySceneTests
{
    public static TheoryData<string> Scenes => [.. Fixture.Content.SceneNames];

    public static IEnumerable<object[]> PlayScenesWithAdsOnAndOff =>
        Fixture.Content.SceneNames.Except([Route.Title, Route.Loading]).SelectMany(scene => new[] { new object[] { scene, true }, [scene, false] });

    public static TheoryData<string> Sidings => [.. Route.Sidings.Keys];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWholeGamePlaysByPointerTwiceOver(bool ads) => PlayThrough.WholeGame(ads ? Fixture.Content : Fixture.ContentWithoutAds);

    [Theory]
    [MemberData(nameof(Sidings))]
    public void ASceneThatNothingLeadsToPlaysAndJoinsTheSequence(string scene) => PlayThrough.Scene(Fixture.Content, scene);

    /// <summary>
    /// Runs count their seeds up from the first, here 1 to 12, so a failure can be repeated by its
    /// seed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void SurvivesTheMonkey(string scene) => Assert.Empty(Monkey.Run(Fixture.Content, scene, runs: 12, firstSeed: 1));

    /// <summary>Each shipped scene with a spinner of its own that never stops, at the middle and in front.</summary>
    static readonly Lazy<ContentLibrary> WithASpinner = new(() =>
    {
        // The changed scenes go into a library of their own, since Fixture.Content is played by
        // other tests.
        var content = Fixture.WithAds();
        foreach (var scene in content.SceneNames)
        {
            var text = File.ReadAllText(Path.Combine(ContentLibrary.Locate(), "scenes", $"{scene}.yaml"));
            // The line is appended as text, so it becomes an object only if the objects are the
            // last list in the scene's file.
            content.Define(scene, text + "  - { name: spinner, sprite: fx/spark, layer: front, animation: { spin: 90 } }\n");
        }

        return content;
    });

    [Theory]
    [MemberData(nameof(Scenes))]
    public void TheMonkeyJudgesTheRestOfEveryRun(string scene)
    {
        var failures = Monkey.Run(WithASpinner.Value, scene, runs: 12, firstSeed: 1);
        Assert.All(failures, failure => Assert.Contains("did not come to rest: \"spinner\" still is animated", failure, StringComparison.Ordinal));
        // Assert.All passes on an empty list, so the count is what proves that all 12 runs failed.
        Assert.Equal(12, failures.Count);
    }

    [Fact]
    public void TheMonkeyReportsASceneThatCannotBeBuilt()
    {
        var scene = $"fixture-{Guid.NewGuid():N}";
        Fixture.Content.Define(scene, "objects: [{ scripts: [Dragon] }]");
        Assert.Equal(
            [$"{scene} fails with seed 1: {scene}:1: unknown script \"Dragon\"", $"{scene} fails with seed 2: {scene}:1: unknown script \"Dragon\""],
            Monkey.Run(Fixture.Content, scene, runs: 2, firstSeed: 1));
    }

    [Theory]
    [MemberData(nameof(PlayScenesWithAdsOnAndOff))]
    public void MakesNoGarbageWhileItWaitsForTheChild(string scene, bool ads)
    {
        var game = new Session(ads ? Fixture.Content : Fixture.ContentWithoutAds, scene);
        // What a scene allocates while it starts and settles falls into these 30 s and is not
        // measured.
        game.Wait(30);
        // The runtime's count can jump once while other tests run; garbage of the game's own would show in every stretch.
        Assert.Contains(0, Enumerable.Range(0, 3).Select(_ =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Wait(10);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }));
    }
}
