using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Starwick.Platform;

/// <summary>
/// Opens files whose name anyone with access to the folder could have turned into something else: a link out of
/// the folder, a FIFO that never ends, a link to a device, a file of gigabytes. Only regular files are read, and
/// never more than the caller's limit; a file that is not regular or is over the limit throws
/// <see cref="InvalidDataException"/> (it is damage, not a refusal). Linux checks the opened descriptor itself, so
/// nothing can be swapped in between a check and the open; other systems check the path first.
/// </summary>
internal static class RegularFile
{
    /// <summary>
    /// The whole file. Throws <see cref="FileNotFoundException"/> when nothing is there,
    /// <see cref="InvalidDataException"/> when it is not a regular file (with <paramref name="followLinks"/> false:
    /// a link is not one either) or holds more than <paramref name="maxBytes"/>, and IOException or
    /// UnauthorizedAccessException when the system refuses the read (permissions, a lock held by another program).
    /// </summary>
    public static byte[] ReadAll(string path, long maxBytes, bool followLinks)
    {
        if (!OperatingSystem.IsLinux()) return ReadAllPortable(path, maxBytes, followLinks);
        int flags = Libc.ReadOnly | Libc.CloseOnExec | Libc.NonBlocking | (followLinks ? 0 : Libc.NoFollow);
        using var handle = Open(path, flags, 0);
        // The shared lock a .NET reader takes: a program holding the file exclusively refuses the read.
        if (WithDescriptor(handle, fd => Libc.Flock(fd, Libc.LockShared | Libc.LockNonBlocking)) != 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            if (errno == Libc.WouldBlock) throw new IOException($"{path} is locked by another program");
        }
        long size = CheckRegular(handle, path);
        if (size > maxBytes) throw TooLarge(path, size, maxBytes);
        return ReadBounded(handle, path, maxBytes);
    }

    /// <summary>
    /// Opens (creating it when missing) and locks exclusively a lock file that must be a regular file, not a link.
    /// Throws <see cref="FileLockedException"/> when another process holds the lock, InvalidDataException when the
    /// name is not a regular file, IOException or UnauthorizedAccessException when the system refuses.
    /// </summary>
    public static IDisposable OpenExclusiveLock(string path)
    {
        if (!OperatingSystem.IsLinux()) return OpenExclusiveLockPortable(path);
        var handle = Open(path, Libc.ReadWrite | Libc.Create | Libc.CloseOnExec | Libc.NonBlocking | Libc.NoFollow, Libc.OwnerWriteAllRead);
        try
        {
            CheckRegular(handle, path);
            // The same lock .NET takes for FileShare.None, so builds that opened it through FileStream agree.
            if (WithDescriptor(handle, fd => Libc.Flock(fd, Libc.LockExclusive | Libc.LockNonBlocking)) != 0)
            {
                int errno = Marshal.GetLastPInvokeError();
                if (errno == Libc.WouldBlock) throw new FileLockedException(path);
                throw Failure(errno, path);
            }
            return handle;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    static SafeFileHandle Open(string path, int flags, int mode)
    {
        int fd = Libc.Open(Encoding.UTF8.GetBytes(path + "\0"), flags, mode);
        if (fd >= 0) return new SafeFileHandle(fd, ownsHandle: true);
        int errno = Marshal.GetLastPInvokeError();
        // O_NOFOLLOW reports a link as a loop.
        if (errno == Libc.Loop && (flags & Libc.NoFollow) != 0) throw new InvalidDataException($"{path} is a symbolic link, not a regular file");
        // A socket cannot be opened at all.
        if (errno == Libc.NoDeviceOrAddress) throw new InvalidDataException($"{path} is not a regular file");
        throw Failure(errno, path);
    }

    static Exception Failure(int errno, string path)
    {
        string message = $"{path}: {Marshal.GetPInvokeErrorMessage(errno)}";
        return errno switch
        {
            Libc.NoEntry or Libc.NotDirectory => new FileNotFoundException(message, path),
            Libc.Access or Libc.Permission => new UnauthorizedAccessException(message),
            Libc.IsDirectory => new InvalidDataException($"{path} is a folder, not a regular file"),
            _ => new IOException(message),
        };
    }

    /// <summary>The file's size; throws InvalidDataException when the descriptor is not a regular file.</summary>
    static long CheckRegular(SafeFileHandle handle, string path)
    {
        var status = new byte[Libc.StatxSize];
        if (WithDescriptor(handle, fd => Libc.Statx(fd, [0], Libc.EmptyPath, Libc.StatxType | Libc.StatxSizeMask, status)) != 0) throw Failure(Marshal.GetLastPInvokeError(), path);
        int type = BitConverter.ToUInt16(status, Libc.StatxModeOffset) & Libc.TypeMask;
        if (type != Libc.TypeRegular) throw new InvalidDataException($"{path} is {KindName(type)}, not a regular file");
        return (long)BitConverter.ToUInt64(status, Libc.StatxSizeOffset);
    }

    // libc takes the descriptor as an int; the handle stays open for the call.
    static int WithDescriptor(SafeFileHandle handle, Func<int, int> call)
    {
        bool added = false;
        handle.DangerousAddRef(ref added);
        try
        {
            return call((int)handle.DangerousGetHandle());
        }
        finally
        {
            if (added) handle.DangerousRelease();
        }
    }

    static string KindName(int type) => type switch
    {
        Libc.TypeDirectory => "a folder",
        Libc.TypeFifo => "a FIFO",
        Libc.TypeCharDevice => "a character device",
        Libc.TypeBlockDevice => "a block device",
        Libc.TypeSocket => "a socket",
        Libc.TypeLink => "a symbolic link",
        _ => "of an unknown kind",
    };

    // Reads one byte past the limit: a file that grows while it is read, or reports a size of 0 as files of the
    // kernel do, is still cut off there.
    static byte[] ReadBounded(SafeFileHandle handle, string path, long maxBytes)
    {
        using var into = new MemoryStream();
        var buffer = new byte[64 * 1024];
        long offset = 0;
        while (true)
        {
            int n = RandomAccess.Read(handle, buffer, offset);
            if (n == 0) return into.ToArray();
            offset += n;
            if (offset > maxBytes) throw TooLarge(path, offset, maxBytes);
            into.Write(buffer, 0, n);
        }
    }

    static InvalidDataException TooLarge(string path, long size, long maxBytes) =>
        new($"{path} holds {size} bytes or more, over the limit of {maxBytes}");

    static byte[] ReadAllPortable(string path, long maxBytes, bool followLinks)
    {
        var info = new FileInfo(path);
        if (!followLinks && info.LinkTarget != null) throw new InvalidDataException($"{path} is a symbolic link, not a regular file");
        if (Directory.Exists(path)) throw new InvalidDataException($"{path} is a folder, not a regular file");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.None);
        if (!stream.CanSeek) throw new InvalidDataException($"{path} is not a regular file");
        if (stream.Length > maxBytes) throw TooLarge(path, stream.Length, maxBytes);
        return ReadBounded(stream.SafeFileHandle, path, maxBytes);
    }

    static IDisposable OpenExclusiveLockPortable(string path)
    {
        if (new FileInfo(path).LinkTarget != null) throw new InvalidDataException($"{path} is a symbolic link, not a regular file");
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        // ERROR_SHARING_VIOLATION / ERROR_LOCK_VIOLATION, or EWOULDBLOCK on macOS.
        catch (IOException e) when (e.HResult is 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021))
        {
            throw new FileLockedException(path);
        }
    }
}

/// <summary>Another process holds the lock.</summary>
internal sealed class FileLockedException(string path) : IOException($"{path} is locked by another process");

/// <summary>The few libc calls .NET does not offer: open without following links, file type, advisory locks, folder flush, the account's home folder.</summary>
internal static class Libc
{
    public const int ReadOnly = 0, ReadWrite = 2, Create = 0x40, NonBlocking = 0x800, CloseOnExec = 0x80000;
    /// <summary>O_NOFOLLOW: its value differs between the ARM and the generic Linux headers.</summary>
    public static readonly int NoFollow =
        RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 ? 0x8000 : 0x20000;

    /// <summary>rw-r--r--, as .NET creates files.</summary>
    public const int OwnerWriteAllRead = 0x1A4;

    public const int LockShared = 1, LockExclusive = 2, LockNonBlocking = 4;

    public const int Permission = 1, NoEntry = 2, NoDeviceOrAddress = 6, WouldBlock = 11, Access = 13,
        NotDirectory = 20, IsDirectory = 21, Loop = 40;

    // statx: the one stat whose buffer is laid out alike on every architecture.
    public const int EmptyPath = 0x1000;
    public const uint StatxType = 0x1, StatxSizeMask = 0x200;
    public const int StatxSize = 256, StatxModeOffset = 28, StatxSizeOffset = 40;
    public const int TypeMask = 0xF000, TypeFifo = 0x1000, TypeCharDevice = 0x2000, TypeDirectory = 0x4000,
        TypeBlockDevice = 0x6000, TypeRegular = 0x8000, TypeLink = 0xA000, TypeSocket = 0xC000;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    public static extern int Open(byte[] path, int flags, int mode);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    public static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    public static extern int Close(int fd);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    public static extern int Flock(int fd, int operation);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    public static extern int Statx(int dirfd, byte[] path, int flags, uint mask, byte[] buffer);

    [DllImport("libc", EntryPoint = "geteuid")]
    public static extern uint Geteuid();

    [DllImport("libc", EntryPoint = "getpwuid_r")]
    public static extern int GetpwuidR(uint uid, IntPtr entry, IntPtr buffer, nuint bufferSize, out IntPtr result);
}
