/*
 * Checks how the command line is parsed and which addresses the desktop host declines to open.
 */
using BeanToBite.Desktop;

namespace BeanToBite.Tests.Desktop;

public class OptionsTests
{
    [Fact]
    public void OptionsComeInAnyOrder() =>
        Assert.Equal(new Options("eat", Help: true), Options.Parse(["--scene", "eat", "--help"]));

    /// <summary>
    /// An option is not taken for the scene's name, so "--scene --help" fails just as a bare
    /// "--scene" does.
    /// </summary>
    [Theory]
    [InlineData("--fast", "--fast")]
    [InlineData("--scene", "needs the name")]
    [InlineData("--scene --help", "needs the name")]
    [InlineData("--scene eat again", "again")]
    public void BadCommandLinesSayWhatIsWrong(string line, string expected) =>
        Assert.Contains(expected, Assert.Throws<StartupException>(() => Options.Parse(line.Split(' '))).Message);

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/bin/sh")]
    [InlineData("")]
    public void OnlyWebPagesAreOpened(string address) => Assert.False(new DesktopHost().OpenLink(address));
}
