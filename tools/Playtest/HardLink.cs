using System.Runtime.InteropServices;

namespace BeanToBite.Playtest;

/// <summary>
/// A second name for a file, which the game reads as the plain file that it is: a copy of the content made of these is
/// made in a blink, where a symbolic link would be refused. Where the system will not make one, the file is copied.
/// </summary>
static partial class HardLink
{
    public static void Make(string existing, string made)
    {
        var linked = OperatingSystem.IsWindows() ? MakeOnWindows(made, existing, 0) : MakeOnUnix(existing, made) == 0;
        if (!linked)
            File.Copy(existing, made);
    }

    [LibraryImport("libc", EntryPoint = "link", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MakeOnUnix(string existing, string made);

    [LibraryImport("kernel32", EntryPoint = "CreateHardLinkW", StringMarshalling = StringMarshalling.Utf16)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool MakeOnWindows(string made, string existing, nint security);
}
