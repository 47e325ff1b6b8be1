using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace BeanToBite.Platform;

/// <summary>
/// The kind of an entry, from the system's own file status, taken without following a link. Linux is asked with statx, whose
/// record is laid out alike on every processor; macOS with lstat, whose record starts alike on its 64-bit processors.
/// Elsewhere, or where the system lacks the call, there is no answer.
/// </summary>
static partial class UnixEntries
{
    const int FromTheCurrentFolder = -100;
    const int DoNotFollow = 0x100;
    const uint TheKind = 0x1;
    const int LinuxModeAt = 28;
    const int MacModeAt = 4;
    const int NoSuchEntry = 2;
    const int NotAFolder = 20;
    const int NoSuchCallOnLinux = 38;

    public static EntryKind? KindOf(string path)
    {
        Span<byte> status = stackalloc byte[256];
        int result, modeAt;
        try
        {
            (result, modeAt) = OperatingSystem.IsLinux() ? (StatusOnLinux(FromTheCurrentFolder, path, DoNotFollow, TheKind, ref status[0]), LinuxModeAt)
                : !OperatingSystem.IsMacOS() ? (-1, 0)
                : RuntimeInformation.ProcessArchitecture == Architecture.X64 ? (StatusOnIntelMac(path, ref status[0]), MacModeAt)
                : (StatusOnMac(path, ref status[0]), MacModeAt);
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }

        if (modeAt == 0)
            return null;
        if (result != 0)
        {
            return Marshal.GetLastPInvokeError() switch
            {
                NoSuchEntry or NotAFolder => EntryKind.Missing,
                NoSuchCallOnLinux => null,
                _ => EntryKind.Unreadable,
            };
        }

        return (BinaryPrimitives.ReadUInt16LittleEndian(status[modeAt..]) & 0xF000) switch
        {
            0x8000 => EntryKind.File,
            0x4000 => EntryKind.Folder,
            0xA000 => EntryKind.Link,
            0x1000 => EntryKind.Pipe,
            0xC000 => EntryKind.Socket,
            0x2000 or 0x6000 => EntryKind.Device,
            _ => EntryKind.Unreadable,
        };
    }

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatusOnLinux(int folder, string path, int flags, uint wanted, ref byte status);

    [LibraryImport("libc", EntryPoint = "lstat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatusOnMac(string path, ref byte status);

    // Intel Macs keep the older, shorter record under the plain name.
    [LibraryImport("libc", EntryPoint = "lstat$INODE64", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatusOnIntelMac(string path, ref byte status);
}
