namespace Grimhold.Tests.Menus.Map;

/// <summary>Records the hand-overs a start asks for; refuses every scene named in <see cref="Missing"/>.</summary>
public sealed class RecordedSwitch : ILevelSwitch
{
    public List<(string Scene, PageName Page)> Switched { get; } = [];
    public HashSet<string> Missing { get; } = [];

    public string? Refusal(string scene) => Missing.Contains(scene) ? LoadingPageSwitch.NotReadyKey : null;

    public void Switch(string scene, PageName page) => Switched.Add((scene, page));
}
