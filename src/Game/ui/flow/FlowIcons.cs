using Engine;

namespace Grimhold;

/// <summary>Table icons for the flow pages, where a missing icon keeps the layout's own picture.</summary>
public static class FlowIcons
{
    public static Sprite? Of(string? name) =>
        name is not null && Singleton<UiManager>.Instance is { } ui && ui.GameIcons.TryGetValue(name, out var sprite) ? sprite : null;
}
