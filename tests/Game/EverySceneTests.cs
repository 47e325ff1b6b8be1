namespace BeanToBite.Tests;

public class EverySceneTests
{
    public static TheoryData<string> Scenes => [.. Fixture.Content.SceneNames];

    public static TheoryData<string> PlayScenes => [.. Fixture.Content.SceneNames.Except([Route.Title, Route.Loading])];

    public static TheoryData<string> Sidings => [.. Route.Sidings.Keys];

    [Fact]
    public void TheWholeGamePlaysByPointerTwiceOver() => PlayThrough.WholeGame(Fixture.Content);

    [Theory]
    [MemberData(nameof(Sidings))]
    public void ASceneThatNothingLeadsToPlaysAndJoinsTheSequence(string scene) => PlayThrough.Scene(Fixture.Content, scene);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void SurvivesTheMonkey(string scene) => Assert.Empty(Monkey.Run(Fixture.Content, scene, runs: 12, firstSeed: 1));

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
    [MemberData(nameof(PlayScenes))]
    public void MakesNoGarbageWhileItWaitsForTheChild(string scene)
    {
        var game = Fixture.InScene(scene);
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
