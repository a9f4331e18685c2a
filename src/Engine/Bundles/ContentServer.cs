/*
 * Answers HTTP requests from the same machine with files read from one folder. The constructor
 * opens the listener and starts AcceptLoop, which gives each connection its own Serve task. Serve
 * reads one request, has FileFor turn the path into a file and replies through Respond, after
 * which the connection closes. The _stop token ends the accept loop and pending reads; _served is
 * shared by the tasks, so it is raised with Interlocked.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine;

/// <summary>
/// A small HTTP server on the loopback address only, serving the files under one folder to GET requests.
/// Paths that would leave the folder are refused. It runs on a background task until disposed.
/// </summary>
public sealed class ContentServer : IDisposable
{
    private readonly TcpListener _listener;
    private readonly CancellationTokenSource _stop = new();
    private readonly string _root;

    public ContentServer(string root)
    {
        _root = Path.GetFullPath(root);
        // Port 0 lets the system pick a free port; the real number is known only after Start, so
        // Port is read afterwards.
        _listener = new TcpListener(IPAddress.Loopback, 0);
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoop);
    }

    public int Port { get; }

    public string Address => $"http://127.0.0.1:{Port}";

    /// <summary>Requests served (tests and logs).</summary>
    public int Served => _served;
    private int _served;

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
                var requestLine = await reader.ReadLineAsync(_stop.Token).ConfigureAwait(false) ?? "";
                // Headers are read and dropped up to the blank line that ends them; a null at end
                // of stream ends the loop too.
                while (!string.IsNullOrEmpty(await reader.ReadLineAsync(_stop.Token).ConfigureAwait(false)))
                {
                }
                var parts = requestLine.Split(' ');
                if (parts.Length < 2 || parts[0] != "GET")
                {
                    await Respond(stream, 405, "Method Not Allowed", []).ConfigureAwait(false);
                    return;
                }
                // The query is cut before unescaping, so an escaped "%3F" stays part of the file
                // name. Unescaping before FileFor lets its check see "%2e%2e" as "..".
                var file = FileFor(Uri.UnescapeDataString(parts[1].Split('?')[0]));
                if (file is null || !File.Exists(file))
                {
                    await Respond(stream, 404, "Not Found", []).ConfigureAwait(false);
                    return;
                }
                await Respond(stream, 200, "OK", await File.ReadAllBytesAsync(file, _stop.Token).ConfigureAwait(false)).ConfigureAwait(false);
                Interlocked.Increment(ref _served);
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or UnauthorizedAccessException)
            {
                // The client went away or the server is stopping; nothing to answer.
            }
        }
    }

    /// <summary>
    /// Returns null for an empty path or one with an empty, "." or ".." segment: "/a/b.bundle" maps
    /// to a/b.bundle under the root, while "/a/../b" and "/a//b" give null. The separator added to
    /// the root keeps a sibling such as "data2" from matching "data".
    /// </summary>
    private string? FileFor(string path)
    {
        var relative = path.TrimStart('/');
        if (relative.Length == 0 || relative.Split('/').Any(s => s is ".." or "." || s.Length == 0)) return null;
        var full = Path.GetFullPath(Path.Combine(_root, relative));
        return full.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    private static async Task Respond(NetworkStream stream, int status, string reason, byte[] body)
    {
        var head = $"HTTP/1.1 {status} {reason}\r\nContent-Length: {body.Length}\r\nContent-Type: application/octet-stream\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head)).ConfigureAwait(false);
        await stream.WriteAsync(body).ConfigureAwait(false);
    }
}
