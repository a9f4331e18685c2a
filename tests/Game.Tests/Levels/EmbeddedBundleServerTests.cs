/*
 * Loads the common bundle in a fresh world, finds the port of the content server in that world's
 * log, and checks that nothing listens there once the world is disposed. The log line is the only
 * source of the port, so its wording and the pattern in ServerLine must match.
 */
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Levels;

/// <summary>The loopback server that hands out the shipped bundles belongs to the run that started it.</summary>
public sealed partial class EmbeddedBundleServerTests : IDisposable
{
    /// <summary>
    /// A new empty folder for each test, so no bundle cached earlier can satisfy the load.
    /// </summary>
    private readonly string _cache = Directory.CreateTempSubdirectory("grimhold-embedded-cache-").FullName;

    public void Dispose()
    {
        // The override is static and would otherwise point later tests at a deleted folder.
        AssetBundleManager.CacheFolderOverride = null;
        Directory.Delete(_cache, recursive: true);
    }

    [GeneratedRegex(@"Content server for the bundles at http://127\.0\.0\.1:(\d+)")]
    private static partial Regex ServerLine();

    [Fact]
    public void A_run_serves_the_bundles_from_a_server_of_its_own_that_ends_with_it()
    {
        AssetBundleManager.CacheFolderOverride = _cache;
        int port;
        using (var world = new PagesWorld())
        {
            var manager = Singleton<AssetBundleManager>.Instance!;
            var done = false;
            manager.LoadABFromCatch(AssetBundleManager.COMMON_BUNDLE, () => done = true);
            var clock = System.Diagnostics.Stopwatch.StartNew();
            // The load needs frames as well as real time, so each turn steps one frame and sleeps
            // briefly, for at most eight seconds.
            while (!done && clock.Elapsed.TotalSeconds < 8)
            {
                world.Session.Frames(1);
                Thread.Sleep(1);
            }
            Assert.True(done, manager.LastLoadError);
            var started = world.Logs.Select(l => ServerLine().Match(l.Text)).FirstOrDefault(m => m.Success);
            Assert.True(started is not null, "this run started no server of its own");
            port = int.Parse(started.Groups[1].Value);
            manager.UnloadRetainedAB();
        }

        using var client = new TcpClient();
        // A closed port refuses the connection, which surfaces as a SocketException.
        Assert.Throws<SocketException>(() => client.Connect("127.0.0.1", port));
    }
}
