/*
 * Checks how the settings object chooses, stores and switches the display language, and what a
 * text lookup returns when a key or a translation is missing. A test creates the object under a
 * chosen system culture, then looks up texts or switches language and, where needed, listens on
 * the message hub.
 */
using DataCenter;
using Engine;
using Grimhold;

namespace Game.Tests.Data;

[Collection(DataCollection.Name)]
public sealed class LanguageTests
{
    /// <summary>
    /// The rows cover the odd cases: FAILED appears twice and its first row wins, ONLY_EN has no
    /// Chinese text, and the last row has no keyword at all.
    /// </summary>
    static Dictionary<string, string> Texts() => new()
    {
        ["LanguageData"] = FixtureTables.Table("LanguageData",
            "Keyword=\"FAILED\" English=\"Failed\" Chinese=\"失败\"",
            "Keyword=\"ONLY_EN\" English=\"Only English\"",
            "Keyword=\"FAILED\" English=\"Second\"",
            "English=\"No key\""),
    };

    static GlobalData StartWithCulture(GlobalDataHost host, string culture)
    {
        // The culture applies only while the object is created, because the language is chosen at
        // that moment. It is put back on return, so later steps run under the machine's own
        // culture.
        using var device = new CultureScope(culture);
        return host.Create();
    }

    [Theory]
    [InlineData("zh-TW", LanguageEnum.Chinese)]
    [InlineData("zh-Hans", LanguageEnum.Chinese)]
    [InlineData("zh-CN", LanguageEnum.Chinese)]
    [InlineData("fr-FR", LanguageEnum.English)]
    public void The_first_start_picks_the_language_from_the_system_and_stores_it(string culture, LanguageEnum expected)
    {
        using var scope = new DataScope();
        using var host = new GlobalDataHost();

        var data = StartWithCulture(host, culture);

        Assert.Equal(expected, data.CurrentLanguage);
        Assert.Equal((int)expected, Preferences.GetInt(GlobalData.LanguageSaveKey));
    }

    [Fact]
    public void A_chosen_language_wins_over_the_system_at_every_later_start()
    {
        using var scope = new DataScope();
        using var host = new GlobalDataHost();
        StartWithCulture(host, "zh-CN").SetGameLanguage(LanguageEnum.Spanish);

        var data = StartWithCulture(host, "zh-CN");

        Assert.Equal(LanguageEnum.Spanish, data.CurrentLanguage);
        // No Spanish text exists for this key, so the lookup gives the word "null", not the key.
        Assert.Equal("null", data.GetText("FAILED"));
    }

    [Fact]
    public void Lookups_fall_back_to_the_key_or_to_the_word_null_for_a_missing_column()
    {
        using var scope = new DataScope(extraTables: Texts());
        using var host = new GlobalDataHost();
        var data = StartWithCulture(host, "en-GB");

        Assert.Equal("Failed", data.GetText("FAILED"));
        // Keys are case-sensitive: the lower-case form is not found and comes back unchanged.
        Assert.Equal("failed", data.GetText("failed"));
        Assert.Equal("NO_SUCH_KEY", data.GetText("NO_SUCH_KEY"));
        Assert.True(scope.Logged("\"FAILED\" twice"));
        Assert.True(scope.Logged("without a Keyword"));

        data.SetGameLanguage(LanguageEnum.Chinese);
        Assert.Equal("失败", data.GetText("FAILED"));
        Assert.Equal("null", data.GetText("ONLY_EN"));
    }

    [Fact]
    public void An_unknown_stored_language_gives_an_empty_table()
    {
        using var scope = new DataScope();
        using var host = new GlobalDataHost();
        // With an unknown language the whole table is empty, so even a real key returns itself. A
        // known language with a missing column gives "null" instead.
        Preferences.SetInt(GlobalData.LanguageSaveKey, 7);

        var data = host.Create();

        Assert.Equal("FAILED", data.GetText("FAILED"));
        Assert.Empty(data.Language);
    }

    [Fact]
    public void Switching_sends_exactly_one_language_changed_message()
    {
        using var scope = new DataScope();
        using var host = new GlobalDataHost();
        var data = host.Create();
        var handler = new RecordingHandler();
        // The handler is registered after start-up, so it records just what the switch sends.
        Singleton<GlobalMessage>.Instance!.RegisterMessageHandler(handler);

        data.SetGameLanguage(LanguageEnum.Chinese);

        Assert.Equal(new[] { MessageType.LanguageChanged }, handler.Received);
        Assert.Equal("失败", data.GetText("FAILED"));
    }

    sealed class RecordingHandler : IMessageHandler
    {
        /// <summary>
        /// Keeps messages in order of arrival, so a repeated or extra one fails the comparison.
        /// </summary>
        public List<MessageType> Received { get; } = new();

        public void HandleMessage(MessageType type) => Received.Add(type);
    }
}
