using System.Runtime.InteropServices;
using System.Text;

namespace Tessik.Engine.Platform;

/// <summary>The real disk. Writes go through <see cref="FileReplace"/>.</summary>
public sealed class DiskFileSystem : IFileSystem
{
    public bool Exists(string path) => File.Exists(path);

    public string ReadAllText(string path) => File.ReadAllText(path, Encoding.UTF8);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public void Delete(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
    }

    public void Move(string from, string to) => File.Move(from, to, overwrite: false);

    // Asked before every whole-file write: a folder that is there already is not made again (which would
    // build a description of it for nothing).
    public void CreateDirectory(string path)
    {
        if (!Directory.Exists(path))
            Directory.CreateDirectory(path);
    }

    public INewFile CreateNew(string path) =>
        new DiskFile(new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0));

    public void Replace(string from, string to) => File.Move(from, to, overwrite: true);

    public void FlushFolder(string path)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
            FolderSync.Flush(path);
    }

    private sealed class DiskFile(FileStream stream) : INewFile
    {
        public void Write(ReadOnlySpan<byte> bytes) => stream.Write(bytes);

        public void Flush() => stream.Flush(flushToDisk: true);

        public void Close() => stream.Dispose();

        public void Dispose()
        {
            try
            {
                stream.Dispose();
            }
            catch (IOException)
            {
                // Only after a failed step, whose error is the one reported.
            }
        }
    }

    /// <summary>
    /// .NET opens no handle on a folder, so the folder's fsync goes to the C library. Systems whose
    /// folders cannot be flushed (read-only or special file systems) answer EINVAL, EROFS or ENOTSUP,
    /// and have nothing to flush.
    /// </summary>
    private static class FolderSync
    {
        private const int ReadOnly = 0;
        private const int Interrupted = 4;
        private const int Invalid = 22;
        private const int ReadOnlyFileSystem = 30;

        public static void Flush(string path)
        {
            int descriptor;
            do
                descriptor = Open(path, ReadOnly);
            while (descriptor < 0 && Marshal.GetLastPInvokeError() == Interrupted);
            if (descriptor < 0)
                throw Failure("open", path);
            try
            {
                int result;
                do
                    result = Sync(descriptor);
                while (result < 0 && Marshal.GetLastPInvokeError() == Interrupted);
                if (result < 0 && !Unsupported(Marshal.GetLastPInvokeError()))
                    throw Failure("flush", path);
            }
            finally
            {
                _ = CloseDescriptor(descriptor);
            }
        }

        private static bool Unsupported(int error) =>
            error is Invalid or ReadOnlyFileSystem || error == (OperatingSystem.IsMacOS() ? 45 : 95);

        private static IOException Failure(string what, string path)
        {
            var error = Marshal.GetLastPInvokeError();
            return new IOException($"Could not {what} the folder {path}: {Marshal.GetPInvokeErrorMessage(error)}", error);
        }

        [DllImport("libc", EntryPoint = "open", SetLastError = true)]
        private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
        private static extern int Sync(int descriptor);

        [DllImport("libc", EntryPoint = "close", SetLastError = true)]
        private static extern int CloseDescriptor(int descriptor);
    }
}
