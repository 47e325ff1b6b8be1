namespace BeanToBite.Tests;

/// <summary>The hint hand as the checks see it, whatever an edited file hangs its fingertip on.</summary>
public sealed class SmallHandsTests
{
    [Theory]
    [InlineData("sprite: controls/hand, ", true)]
    [InlineData("sprite: controls/hand, shown: false, ", false)]
    [InlineData("", false)]
    public void OnlyAFingertipOnAPictureShowsTheHand(string picture, bool shown)
    {
        var game = Fixture.Of($$"""
            objects:
              - { name: hand, {{picture}}children: [{ name: fingertip }] }
            """);

        Assert.Equal(shown, SmallHands.HandIsShown(game.World));
    }
}
