using System.Runtime.InteropServices;

namespace Starwick.Tests;

/// <summary>Files that are not regular files, for tests of what stands where a file should be.</summary>
internal static class OddFiles
{
    /// <summary>Makes a FIFO (rw-rw-rw-): opening it to read waits for a writer, reading it never ends.</summary>
    public static void Fifo(string path) => Assert.Equal(0, MakeFifo(path, 0x1B6));

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    static extern int MakeFifo(string path, int mode);
}
