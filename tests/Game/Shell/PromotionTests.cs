/*
 * Checks the panels that show one of several pictures, open the link belonging to it and then get
 * out of the way.
 */
namespace BeanToBite.Tests;

public class PromotionTests
{
    [Theory]
    [InlineData("cross-promotion", "promotion picture")]
    [InlineData("games-link", "link picture")]
    public void ShowsAnyOfItsPicturesOpensThatOnesLinkAndGoes(string prop, string panel)
    {
        HashSet<string> seen = [];
        // The picture shown varies with the seed, and these twelve are enough for all three to
        // turn up.
        for (var seed = 1; seed <= 12; seed++)
        {
            var game = Fixture.Of($"objects: [{{ prop: {prop} }}]", seed);
            var picture = Path.GetFileName(game.Find(panel).Renderer.Sprite.Name);
            seen.Add(picture);
            game.Tap(panel);
            // The link must end in the file name of the picture, which is how the test knows that
            // the two belong together.
            Assert.EndsWith(picture, Assert.Single(game.OpenedLinks));
            Assert.Null(ScreenButton.At(game.World, Vector2.Zero));
        }

        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void ClosingOpensNothingAndFreesTheScene()
    {
        var game = Fixture.Of("""
            objects:
              - { name: privacy, at: [-4, 0], scripts: [PrivacyPolicy], button: { target: privacy, click: clickOnPrivacyPolicy, size: 1 } }
              - prop: cross-promotion
            """);
        game.Tap("privacy");
        game.Tap("promotion close");
        // Covers both taps: the one on privacy must do nothing while the panel is open, and
        // closing must open no page either.
        Assert.Empty(game.OpenedLinks);
        game.Tap("privacy");
        Assert.Equal(["https://example.com/privacy"], game.OpenedLinks);
    }

    /// <summary>
    /// The failure must come while the scene is being built, before a tap could ask for a link that
    /// is not there.
    /// </summary>
    [Fact]
    public void APictureWithoutALinkIsRefusedWhenTheSceneLoads() =>
        Assert.Throws<ContentException>(() => Fixture.Of("objects: [{ prop: games-link, scripts: { GamesLink: { gameLinks: [one] } } }]"));
}
