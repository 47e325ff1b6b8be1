namespace BeanToBite.Tests;

public class EverySceneTests
{
    public static TheoryData<string> Scenes =>
        [.. Fixture.Content.SceneNames.Where(scene => File.Exists(Path.Combine(ContentLibrary.Locate(), "scenes", scene + ".yaml")))];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void PlaysToItsEndByPointerAndHandsOver(string scene) => PlayThrough.Scene(Fixture.Content, scene);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void SurvivesTheMonkey(string scene) => Assert.Empty(Monkey.Run(Fixture.Content, scene, runs: 12, firstSeed: 1));
}
