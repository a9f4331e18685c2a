using Engine;

namespace Grimhold;

/// <summary>The scenes <c>--scene</c> may start: every content scene but those that only work inside the start-up flow.</summary>
public static class StartScenes
{
    /// <summary>The menu scene and the transit scene expect the start-up flow to have run before them.</summary>
    public static readonly IReadOnlySet<string> FlowOnly = new HashSet<string> { StartMainSecen.MenuScene, UiManager.TransitScene };

    /// <summary>The content scenes and the level scenes that ship as bundles.</summary>
    public static IReadOnlyList<string> Listed() =>
        Scenes.Names().Where(name => !FlowOnly.Contains(name)).Concat(AssetBundleManager.ShippedScenes()).ToList();

    /// <summary>Why <paramref name="name"/> cannot be started directly, naming the scenes that can; null when it can.</summary>
    public static string? Problem(string? name)
    {
        if (name is null) return null;
        var listed = Listed();
        if (listed.Contains(name)) return null;
        var why = FlowOnly.Contains(name)
            ? $"\"{name}\" is reached through the start-up flow (run without --scene to get there)"
            : $"there is no scene \"{name}\"";
        return $"--scene: {why}; scenes to start: {string.Join(", ", listed)}";
    }
}
