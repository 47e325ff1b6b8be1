/*
 * Parse takes options off the front and calls itself on the rest, then lays the front one over
 * that result. So with "--scene a --scene b" the scene is a, and a bad option further on throws
 * even after --help.
 */
namespace BeanToBite.Desktop;

/// <summary>What the command line asks for.</summary>
public sealed record Options(string? Scene = null, bool Help = false)
{
    /// <summary>
    /// Parse matches its own literals, not this text, so a new option must be added to both.
    /// </summary>
    public const string Usage = """
        Bean to Bite: follow a coffee cherry from the tree to a treat.

        Usage: BeanToBite [--scene NAME] [--help]

          --scene NAME  start in that scene instead of the title
          --help        show this text

        Tap and drag with the left mouse button or a finger. Escape goes back.
        """;

    /// <exception cref="StartupException">The command line makes no sense.</exception>
    public static Options Parse(ReadOnlySpan<string> arguments) => arguments switch
    {
        [] => new(),
        ["--help" or "-h", .. var rest] => Parse(rest) with { Help = true },
        ["--scene", var name, .. var rest] when !name.StartsWith('-') => Parse(rest) with { Scene = name },
        ["--scene", ..] => throw new StartupException("--scene needs the name of a scene"),
        [var other, ..] => throw new StartupException($"unknown option '{other}'; try --help"),
    };
}
