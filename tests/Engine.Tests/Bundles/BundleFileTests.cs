/*
 * Checks which files the local content server gives out and how a bundle, a zip archive of JSON
 * prefabs and scenes, is loaded and unloaded. For the server tests the constructor makes a
 * temporary folder with a served subfolder and a file beside it that must stay out of reach, and
 * RawGet sends requests over a plain socket. The bundle test builds its archive in memory with Zip
 * and needs neither server nor folder.
 */
using System.IO.Compression;
using System.Net.Sockets;
using System.Text;

namespace Engine.Tests.Bundles;

/// <summary>The loopback content server's file rules, and bundles as archives of prefabs and scenes.</summary>
public sealed class BundleFileTests : IDisposable
{
    /// <summary>
    /// A fresh name for each instance keeps test cases from sharing or deleting one another's
    /// files.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "grimhold-served-" + Guid.NewGuid().ToString("N"));
    private readonly string _secret;

    public BundleFileTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "served"));
        File.WriteAllText(Path.Combine(_root, "served", "bundle"), "bundle bytes");
        _secret = Path.Combine(_root, "secret");
        File.WriteAllText(_secret, "not served");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Sends the path exactly as given. An ordinary HTTP client would resolve parts such as /../
    /// before sending, and the server would never see them. Reading to the end returns only once
    /// the server closes the connection.
    /// </summary>
    private static async Task<string> RawGet(int port, string path, string method = "GET")
    {
        using var client = new TcpClient();
        await client.ConnectAsync("127.0.0.1", port);
        var stream = client.GetStream();
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"{method} {path} HTTP/1.1\r\nHost: x\r\n\r\n"));
        using var reader = new StreamReader(stream);
        return await reader.ReadToEndAsync();
    }

    /// <summary>
    /// The secret is asked for with plain and with percent-encoded dots. The row with /./ is
    /// refused too, although it would resolve to a served file, and the folder itself gives no
    /// listing.
    /// </summary>
    [Theory]
    [InlineData("/bundle", "200 OK")]
    [InlineData("/../secret", "404")]
    [InlineData("/%2e%2e/secret", "404")]
    [InlineData("/./bundle", "404")]
    [InlineData("/missing", "404")]
    [InlineData("/", "404")]
    public async Task The_server_serves_files_under_its_folder_and_nothing_outside(string path, string status)
    {
        using var server = new ContentServer(Path.Combine(_root, "served"));
        Assert.StartsWith("http://127.0.0.1:", server.Address);

        var answer = await RawGet(server.Port, path);

        // Only the status line is searched, so digits in a header or the body cannot match by
        // chance.
        Assert.Contains(status, answer.Split("\r\n")[0]);
        Assert.DoesNotContain("not served", answer);
    }

    [Fact]
    public async Task Only_reading_is_allowed()
    {
        using var server = new ContentServer(Path.Combine(_root, "served"));
        Assert.Contains("405", (await RawGet(server.Port, "/bundle", "POST")).Split("\r\n")[0]);
    }

    [Fact]
    public void A_loaded_bundle_offers_its_prefabs_and_scenes_and_unloading_keeps_loaded_templates()
    {
        using var session = new HeadlessSession();
        // Entries are later asked for by file name alone, without folder or extension:
        // assets/Crate.json is loaded as Crate.
        var bytes = Zip(("assets/Crate.json", """{"name": "Crate"}"""), ("scenes/BundledScene.json", """{"objects": [{"name": "FromBundle"}]}"""));

        var bundle = AssetBundle.LoadFromMemory(bytes, "test_bundle")!;
        var crate = bundle.LoadAsset<SceneObject>("Crate");

        Assert.Equal("Crate", crate?.Name);
        Assert.True(bundle.Contains("Crate"));
        Assert.True(Scenes.Exists("BundledScene"));
        Assert.True(Scenes.Load("BundledScene"));
        Assert.NotNull(SceneObject.Find("FromBundle"));
        bundle.Unload(false);
        Assert.False(Scenes.Exists("BundledScene"));
        // Unload(false) withdraws the scene, but a prefab that was already loaded is still
        // returned as the same object.
        Assert.Same(crate, bundle.LoadAsset<SceneObject>("Crate"));
        // Bytes that are no archive give null and no exception.
        Assert.Null(AssetBundle.LoadFromMemory([1, 2, 3], "broken"));
    }

    private static byte[] Zip(params (string Name, string Text)[] entries)
    {
        using var memory = new MemoryStream();
        // The archive must be disposed before ToArray, because the zip directory is written only
        // then.
        using (var archive = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, text) in entries)
            {
                // Disposed at the end of each round, since an archive in Create mode allows just
                // one open entry at a time.
                using var writer = new StreamWriter(archive.CreateEntry(name).Open());
                writer.Write(text);
            }
        }
        return memory.ToArray();
    }
}
