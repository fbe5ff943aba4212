using System.Net.Sockets;
using System.Text;

namespace Kolbi.Backend.Hosting;

/// <summary>A Unix socket's address, in a folder that only the user can enter.</summary>
internal sealed class PrivateSocket : IDisposable
{
    // macOS allows 104 bytes for the path of a socket, Linux 108.
    private const int MaxPathBytes = 100;
    private const string FileName = "backend.sock";

    private readonly string folder;
    private readonly string? temporaryFolder;

    /// <summary>Only names the socket; <see cref="Prepare"/> makes its folder.</summary>
    public PrivateSocket(string dataDir)
    {
        folder = System.IO.Path.GetFullPath(System.IO.Path.Combine(dataDir, "run"));
        if (Encoding.UTF8.GetByteCount(folder) + FileName.Length >= MaxPathBytes)
            folder = temporaryFolder = Directory.CreateTempSubdirectory("kolbi-").FullName;

        Path = System.IO.Path.Combine(folder, FileName);
    }

    public string Path { get; }

    /// <summary>Before the server listens, and once the data folder is known to be usable.</summary>
    public void Prepare()
    {
        PrivateFolder.CreateClosed(folder);

        // A killed process leaves its socket file behind, and binding fails while it exists.
        File.Delete(Path);
    }

    public void RestrictToOwner()
    {
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(Path, PrivateFolder.OwnerReadWrite);
    }

    public async ValueTask<Stream> ConnectAsync(CancellationToken cancellation)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            await socket.ConnectAsync(new UnixDomainSocketEndPoint(Path), cancellation).ConfigureAwait(false);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        if (temporaryFolder is not null && Directory.Exists(temporaryFolder))
            Directory.Delete(temporaryFolder, recursive: true);
    }
}
