using System.Runtime.InteropServices;

namespace BeanToBite.Desktop;

/// <summary>Lets work that nobody waits for, such as the content check, give way to the frames.</summary>
public static partial class BackgroundPriority
{
    const int OfAThread = 0;
    const int Nicest = 19;

    /// <summary>Lowers the calling thread. On Linux a thread's priority is its nice value, which .NET leaves alone.</summary>
    public static void Lower()
    {
        if (OperatingSystem.IsLinux())
            _ = SetPriority(OfAThread, 0, Nicest);
        else
            Thread.CurrentThread.Priority = ThreadPriority.Lowest;
    }

    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int SetPriority(int which, int who, int priority);
}
