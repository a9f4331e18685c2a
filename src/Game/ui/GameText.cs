namespace Grimhold;

/// <summary>The localised text of a key through <see cref="GlobalData"/>; the key itself when there is no text.</summary>
public static class GameText
{
    public static string Get(string key) => Singleton<GlobalData>.Instance?.GetText(key) ?? key;
}
