/*
 * Puts something other than a readable plain file into a copy of the shipped content, starts the
 * game on it and checks the wording of the fault. Make prepares the obstacle, NamedAtStart gathers
 * what the game says, and the one theory runs the second through UnixFiles.AsNobody and matches
 * the result. The fields remember what Make has opened or shut, so that Dispose can undo it before
 * the folders are deleted. It relies on Unix file modes and special files, hence the mark against
 * Windows.
 */
using System.Text.RegularExpressions;

namespace BeanToBite.Tests;

/// <summary>
/// The content folder holds plain files and folders only, each of which the game can read. Anything else is named at start,
/// below the content folder and in our words, and nothing waits on it or reads it without end.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ContentFilesTests : IDisposable
{
    readonly ShippedContent content = new();
    readonly DirectoryInfo outside = Directory.CreateTempSubdirectory();
    /// <summary>
    /// Paths whose permissions Make took away, to be given back in Dispose.
    /// </summary>
    readonly List<string> shut = [];
    System.Net.Sockets.Socket? socket;

    public ContentFilesTests()
    {
        // Open to every user, as an installed game is, so that only what a case shuts is shut.
        File.SetUnixFileMode(content.Folder, (UnixFileMode)0b111_101_101);
        // The bits read rwxr-xr-x: the owner may do everything, others may read and search. C# has
        // no octal literals, so they are written in binary.
        File.SetUnixFileMode(outside.FullName, (UnixFileMode)0b111_101_101);
        // A valid picture, so that a link to it can be faulted for being a link and not for what
        // it leads to.
        File.WriteAllText(Path.Combine(outside.FullName, "sign.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 1 1\"/>");
    }

    public void Dispose()
    {
        // Comes first, because a folder that cannot be listed or searched cannot be emptied and
        // deleted.
        foreach (var path in shut)
            File.SetUnixFileMode(path, (UnixFileMode)0b111_101_101);
        socket?.Dispose();
        content.Dispose();
        outside.Delete(recursive: true);
    }

    [Theory]
    [InlineData("pipe", "props/fifo.yaml", "a named pipe stands here, where only a plain file or a folder may be")]
    [InlineData("pipe", "scenes/Title.yaml", "a named pipe stands here, where only a plain file or a folder may be")]
    [InlineData("socket", "sounds/click.wav", "a socket stands here, where only a plain file or a folder may be")]
    [InlineData("zero device", "props/zero.yaml", "a device stands here, where only a plain file or a folder may be")]
    [InlineData("link out", "art/title/sign.svg", "a link stands here, and the game follows none; put the file or folder itself in its place")]
    [InlineData("folder link out", "art/outside", "a link stands here, and the game follows none; put the file or folder itself in its place")]
    [InlineData("link to the zero device", "props/zero.yaml", "a link stands here, and the game follows none; put the file or folder itself in its place")]
    [InlineData("link inside", "art/title/sign.svg", "a link stands here, and the game follows none; put the file or folder itself in its place")]
    [InlineData("unreadable", "settings.yaml", "the file cannot be read")]
    [InlineData("unreadable", "scenes/Title.yaml", "the file cannot be read")]
    [InlineData("unreadable", "props/tree/cherry.yaml", "the file cannot be read")]
    [InlineData("unreadable", "art/title/sign.svg", "the file cannot be read")]
    [InlineData("unreadable", "sounds/click.wav", "the file cannot be read")]
    [InlineData("unreadable", "art", "the folder cannot be read")]
    [InlineData("unreadable", "sounds", "the folder cannot be read")]
    [InlineData("unreadable", "props", "the folder cannot be read")]
    [InlineData("unreadable", "props/tree", "the folder cannot be read")]
    [InlineData("unreadable", "scenes", "the folder cannot be read")]
    [InlineData("unreadable", "", "the content folder cannot be read")]
    [InlineData("unsearchable", "art/title", "the folder cannot be read")]
    [InlineData("too long", "props/tree/cherry.yaml", "the file is 0.3 MB, and a scene, prop or settings file may hold 256 KB at most; it passes that here")]
    public void WhatIsNotAPlainFileOrCannotBeReadIsNamedAtStart(string kind, string file, string words)
    {
        // With an empty file name this is the content folder itself.
        var path = Path.Combine(content.Folder, file);
        if (!Make(kind, path))
            return; // The system does not let these tests make a device.

        // Permission bits do not hold back root, so the start goes through AsNobody. It is given
        // 30 seconds because opening a pipe that has no writer blocks, and a zero device never
        // comes to an end.
        var named = UnixFiles.AsNobody(() => NamedAtStart(content.Folder), TimeSpan.FromSeconds(30));
        // The line number is optional, since a file that cannot be opened has none, while one that
        // is too long is named at the line that passes the limit. For the content folder itself no
        // path stands in front.
        var where = file == "" ? "" : $@"{Regex.Escape(file)}(:\d+)?: ";
        Assert.Contains(named, fault => Regex.IsMatch(fault, $"^{where}{Regex.Escape(words)}$"));
        // Holds for every fault, not just the expected one: no exception names, no system wording,
        // and no path from above the content folder.
        Assert.All(named, fault => Assert.DoesNotMatch($"Exception|denied|{Regex.Escape(Path.GetDirectoryName(content.Folder)!)}", fault));
    }

    /// <summary>What the game names as it starts: either it stops at once, or its first scene is up and the check says.</summary>
    static IReadOnlyList<string> NamedAtStart(string folder)
    {
        try
        {
            var library = new ContentLibrary(folder);
            // Built only for what its constructor may throw; a fault there ends the start before
            // the full check.
            _ = new Session(library);
            return library.FindFaults(GameSetup.Catalog);
        }
        catch (ContentException fault)
        {
            // Gives a stop at once the same shape as the check's list, so the test need not know
            // which of the two happened.
            return [fault.Message];
        }
    }

    bool Make(string kind, string path)
    {
        // The special files and links are created new and cannot take a path already in use, so
        // what stands there goes first. The other three kinds alter the existing file or folder
        // and need it kept.
        if (kind is not ("unreadable" or "unsearchable" or "too long") && (File.Exists(path) || Directory.Exists(path)))
            File.Delete(path);
        switch (kind)
        {
            case "pipe":
                UnixFiles.MakePipe(path);
                break;
            case "socket":
                socket = UnixFiles.MakeSocket(path);
                break;
            case "zero device":
                // False when the device could not be made, which ends the case without a verdict.
                return UnixFiles.TryMakeZeroDevice(path);
            case "link out":
                File.CreateSymbolicLink(path, Path.Combine(outside.FullName, "sign.svg"));
                break;
            case "folder link out":
                Directory.CreateSymbolicLink(path, outside.FullName);
                break;
            case "link to the zero device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "link inside":
                // A relative target is looked up from the link's own folder, so this one stays
                // inside the content, and is still refused.
                File.CreateSymbolicLink(path, "chef.svg");
                break;
            case "too long":
                // Adds 307,200 characters on one line, above the limit of 262,144 and shown as 0.3
                // MB.
                File.AppendAllText(path, new string('#', 300 * 1024));
                break;
            default:
                // A folder with read but no execute permission can be listed, yet nothing in it
                // can be opened; with no permission at all even the listing fails.
                File.SetUnixFileMode(path, kind == "unsearchable" ? UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead : UnixFileMode.None);
                shut.Add(path);
                break;
        }

        return true;
    }
}
