using System.Diagnostics;

namespace Engine;

/// <summary>
/// Loads a bundle from the cache at its version or else downloads it from its address. Every copy is checked
/// against the shipped manifest before it is cached or loaded. The transfer runs off the main thread; the
/// loop completes the request (and opens the bundle) on the main thread.
/// </summary>
public sealed class BundleRequest : IAsyncOperation, IPendingOperation
{
    private static readonly HttpClient Http = new() { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    private readonly CancellationTokenSource _cancel = new();
    private readonly bool _load;
    private readonly Task<byte[]> _transfer;
    private long _received;
    private long _expected;
    private volatile bool _done;

    private BundleRequest(string url, string name, int version, BundleCache cache, BundleManifest manifest, BundleRequestOptions options, bool load)
    {
        Url = url;
        Name = name;
        Version = version;
        _load = load;
        _transfer = Task.Run(() => Transfer(cache, manifest, options));
        PendingOperations.Add(this);
    }

    public string Url { get; }
    public string Name { get; }
    public int Version { get; }
    public bool IsDone => _done;
    public float Progress => _done ? 1f : _expected > 0 ? Math.Clamp((float)Interlocked.Read(ref _received) / _expected, 0f, 0.99f) : 0f;
    /// <summary>Why the request failed; null after success.</summary>
    public string? Error { get; private set; }
    public AssetBundle? Bundle { get; private set; }
    public bool FromCache { get; private set; }
    public long Bytes { get; private set; }
    public TimeSpan Elapsed { get; private set; }
    private readonly Stopwatch _clock = Stopwatch.StartNew();

    /// <summary>Starts a request; with <paramref name="load"/> false the bundle only fills the cache.</summary>
    public static BundleRequest LoadFromCacheOrDownload(string url, string name, int version, BundleCache cache, BundleManifest manifest,
        BundleRequestOptions? options = null, bool load = true) =>
        new(url, name, version, cache, manifest, options ?? BundleRequestOptions.Default, load);

    /// <summary>Stops the transfer; the request then fails as cancelled.</summary>
    public void Cancel() => _cancel.Cancel();

    /// <summary>How long a fixed-step run waits for one transfer in all; a server that stalls longer is then left
    /// to finish on whatever frame it does (the run goes on rather than hang).</summary>
    public static readonly TimeSpan SettleBudget = TimeSpan.FromSeconds(10);

    void IPendingOperation.Settle()
    {
        var left = SettleBudget - _clock.Elapsed;
        if (left <= TimeSpan.Zero) return;
        // A failed transfer is reported by Tick; waiting only has to see it end.
        try
        {
            _transfer.Wait(left);
        }
        catch (AggregateException)
        {
        }
    }

    bool IPendingOperation.Tick()
    {
        if (!_transfer.IsCompleted) return false;
        Elapsed = _clock.Elapsed;
        if (_transfer.IsCompletedSuccessfully)
        {
            Bytes = _transfer.Result.LongLength;
            if (_load)
            {
                Bundle = AssetBundle.LoadFromMemory(_transfer.Result, Name);
                if (Bundle is null) Error = $"bundle \"{Name}\" could not be opened";
            }
        }
        else
        {
            Error = _transfer.Exception?.InnerException?.Message ?? "cancelled";
        }
        _done = true;
        return true;
    }

    private async Task<byte[]> Transfer(BundleCache cache, BundleManifest manifest, BundleRequestOptions options)
    {
        if (!BundleNames.IsSafe(Name)) throw new InvalidDataException($"bundle name \"{Name}\" is not allowed");
        if (cache.Read(Name, Version) is { } cached)
        {
            if (manifest.Verify(Name, cached) is null)
            {
                FromCache = true;
                return cached;
            }
            // A damaged copy in the cache is dropped and fetched again.
            cache.Remove(Name, Version);
        }
        var data = await Download(options).ConfigureAwait(false);
        if (manifest.Verify(Name, data) is { } problem) throw new InvalidDataException(problem);
        cache.Write(Name, Version, data);
        return data;
    }

    private async Task<byte[]> Download(BundleRequestOptions options)
    {
        using var overall = CancellationTokenSource.CreateLinkedTokenSource(_cancel.Token);
        overall.CancelAfter(options.Timeout);
        try
        {
            using var stall = CancellationTokenSource.CreateLinkedTokenSource(overall.Token);
            stall.CancelAfter(options.StallTimeout);
            using var response = await Http.GetAsync(Url, HttpCompletionOption.ResponseHeadersRead, stall.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) throw new HttpRequestException($"{Url}: HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
            _expected = response.Content.Headers.ContentLength ?? 0;
            if (_expected > options.MaximumBytes) throw new InvalidDataException($"{Url}: {_expected} bytes is more than a bundle may be");
            await using var body = await response.Content.ReadAsStreamAsync(stall.Token).ConfigureAwait(false);
            using var buffer = new MemoryStream();
            var chunk = new byte[64 * 1024];
            while (true)
            {
                using var read = CancellationTokenSource.CreateLinkedTokenSource(overall.Token);
                read.CancelAfter(options.StallTimeout);
                var count = await body.ReadAsync(chunk, read.Token).ConfigureAwait(false);
                if (count == 0) break;
                buffer.Write(chunk, 0, count);
                Interlocked.Add(ref _received, count);
                if (buffer.Length > options.MaximumBytes) throw new InvalidDataException($"{Url}: more than {options.MaximumBytes} bytes");
            }
            return buffer.ToArray();
        }
        catch (OperationCanceledException) when (!_cancel.IsCancellationRequested)
        {
            throw new TimeoutException($"{Url}: the server did not answer in time");
        }
        catch (OperationCanceledException)
        {
            throw new OperationCanceledException("cancelled");
        }
        catch (HttpRequestException e)
        {
            throw new HttpRequestException($"{Url}: {e.Message}", e);
        }
    }
}
