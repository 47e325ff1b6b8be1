using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace BeanToBite.Tests;

/// <summary>Makes the entries that a content folder must not hold, and reads as a user who may not read everything.</summary>
static partial class UnixFiles
{
    const uint NobodyAtAll = 65534;

    public static void MakePipe(string path) => Assert.Equal(0, MakeFifo(path, 0b110_100_100));

    /// <summary>The entry stays for as long as the socket is open.</summary>
    public static Socket MakeSocket(string path)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Bind(new UnixDomainSocketEndPoint(path));
        return socket;
    }

    /// <summary>The zero device, which gives a length of nothing and reads for ever; false where the system does not let us.</summary>
    public static bool TryMakeZeroDevice(string path) => MakeNode(path, 0x2000 | 0b110_100_100, (1 << 8) | 5) == 0;

    /// <summary>
    /// Runs on a thread of its own that reads files as nobody in particular would, so that a file or folder that its mode
    /// shuts is shut to it even when the tests run as the superuser, who may read anything. Gives up after a while, so that
    /// a read that waits for ever fails the test rather than hanging it; that thread is left behind.
    /// </summary>
    public static T AsNobody<T>(Func<T> work, TimeSpan patience)
    {
        T? result = default;
        Exception? fault = null;
        var worker = new Thread(() =>
        {
            try
            {
                if (Environment.IsPrivilegedProcess)
                {
                    _ = SetFileGroup(NobodyAtAll);
                    _ = SetFileUser(NobodyAtAll);
                }

                result = work();
            }
            catch (Exception caught)
            {
                fault = caught;
            }
        })
        { IsBackground = true };
        worker.Start();
        Assert.True(worker.Join(patience), $"still reading after {patience.TotalSeconds:0} s");
        return fault is null ? result! : throw new InvalidOperationException("the work failed", fault);
    }

    [LibraryImport("libc", EntryPoint = "mkfifo", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MakeFifo(string path, uint mode);

    [LibraryImport("libc", EntryPoint = "mknod", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MakeNode(string path, uint mode, ulong device);

    // Only the calling thread's own file access changes, and with it the superuser's leave to read what is shut.
    [LibraryImport("libc", EntryPoint = "setfsuid")]
    private static partial int SetFileUser(uint user);

    [LibraryImport("libc", EntryPoint = "setfsgid")]
    private static partial int SetFileGroup(uint group);
}
