namespace Engine.Tests.Kernel;

public sealed class PreferencesTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "grimhold-prefs-" + Guid.NewGuid().ToString("N"));

    private string File1 => Path.Combine(_dir, "preferences.json");

    public PreferencesTests()
    {
        Log.ToConsole = false;
        Directory.CreateDirectory(_dir);
    }

    public void Dispose()
    {
        Preferences.OpenInMemory();
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void Values_round_trip_through_the_file_including_the_empty_key_and_unicode()
    {
        Preferences.Open(File1);
        Preferences.SetString("", "{\"\":[]}");
        Preferences.SetString("name", "玩家 Player");
        Preferences.SetInt("gold", -42);
        Preferences.SetFloat("volume", 0.75f);
        Preferences.Save();

        Preferences.Open(File1);
        Assert.Equal("{\"\":[]}", Preferences.GetString(""));
        Assert.Equal("玩家 Player", Preferences.GetString("name"));
        Assert.Equal(-42, Preferences.GetInt("gold"));
        Assert.Equal(0.75f, Preferences.GetFloat("volume"));
        Assert.True(Preferences.HasKey(""));
        Assert.False(File.Exists(File1 + ".tmp"));
    }

    [Theory]
    [InlineData("missing", "fallback")]
    [InlineData("gold", "fallback")]
    public void A_missing_key_or_a_value_of_another_kind_gives_the_default(string key, string expected)
    {
        Preferences.OpenInMemory();
        Preferences.SetInt("gold", 5);
        Assert.Equal(expected, Preferences.GetString(key, "fallback"));
    }

    [Fact]
    public void Delete_key_and_delete_all_remove_values()
    {
        Preferences.OpenInMemory();
        Preferences.SetInt("a", 1);
        Preferences.SetInt("b", 2);
        Preferences.DeleteKey("a");
        Assert.False(Preferences.HasKey("a"));
        Assert.True(Preferences.HasKey("b"));
        Preferences.DeleteAll();
        Assert.Empty(Preferences.Keys);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"k\": 5}")]
    public void A_corrupt_file_is_moved_aside_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(File1, content);
        var errors = new List<string>();
        Log.Written += Collect;
        Preferences.Open(File1);
        Log.Written -= Collect;

        Assert.Empty(Preferences.Keys);
        Assert.False(File.Exists(File1));
        Assert.Single(Directory.GetFiles(_dir, "preferences.json.corrupt-*"));
        Assert.Single(errors);

        void Collect(LogLevel level, string message)
        {
            if (level == LogLevel.Error) errors.Add(message);
        }
    }

    [Fact]
    public void Changes_are_flushed_about_a_second_later_without_an_explicit_save()
    {
        Preferences.Open(File1);
        Preferences.SetInt("gold", 7);
        Preferences.Tick(DateTime.UtcNow);
        Assert.False(File.Exists(File1));
        Preferences.Tick(DateTime.UtcNow.AddSeconds(1.5));
        Assert.True(File.Exists(File1));
        Preferences.Open(File1);
        Assert.Equal(7, Preferences.GetInt("gold"));
    }
}
