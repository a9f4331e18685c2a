using DataCenter;

namespace Grimhold;

/// <summary>
/// What every start button shares: the level's target (scene and in-level page), the check that the switch can
/// happen, and the leaving sequence that closes the map and hands over to the level.
/// </summary>
public static class LevelStart
{
    public const string RacingScene = "RacingScene";
    public const float RefusalSeconds = 1.5f;

    /// <summary>The hand-over in use; tests replace it and put <see cref="LoadingPageSwitch"/> back.</summary>
    public static ILevelSwitch Switch { get; set; } = new LoadingPageSwitch();

    /// <summary>Racing levels run in the racing scene with its own page; every other level in its scene with the in-level page.</summary>
    public static (string Scene, PageName Page)? TargetOf(CheckpointData level)
    {
        if (level.Type == CheckpointType.RACING) return (RacingScene, PageName.InRacingPage);
        return CheckpointDataManager.GetScene(level.SceneID) is { Length: > 0 } scene ? (scene, PageName.InGamePage) : null;
    }

    /// <summary>At least <paramref name="units"/> of energy; otherwise the energy shortage page and false.</summary>
    public static bool HasEnergy(int units)
    {
        if (Singleton<GlobalData>.Instance is { } global && global.GetEnergy() >= units) return true;
        MapsPage.ShowShortage(PageName.EnergyShortagePage);
        return false;
    }

    /// <summary>Whether <paramref name="level"/> can be entered now; when not, says why in a message and the caller charges nothing.</summary>
    public static bool CanEnter(CheckpointData level, out (string Scene, PageName Page) target)
    {
        var found = TargetOf(level);
        target = found ?? ("", PageName.InGamePage);
        var refusal = found is { } t ? Switch.Refusal(t.Scene) : LoadingPageSwitch.NotReadyKey;
        if (refusal is null) return true;
        Engine.Log.Warning($"LevelStart: level {level.ID} cannot be entered now (scene \"{found?.Scene}\"); nothing is charged.");
        Singleton<UiManager>.Instance?.ShowMessage(GameText.Get(refusal), RefusalSeconds);
        return false;
    }

    /// <summary>Leaves the map for the level: off the page stack, top bar hidden, revives reset, the page pair logged, the switch.</summary>
    public static void Leave(string from, (string Scene, PageName Page) target)
    {
        if (MapsPage.instance is { } map)
        {
            map.isScence = true;
            map.Close();
        }
        var ui = Singleton<UiManager>.Instance;
        ui?.ShowTopBar(false);
        if (Singleton<GlobalData>.Instance is { } global) global.AdvertisementReviveTimes = 0;
        GameLogManager.SendPageLog(from, target.Page.ToString());
        Switch.Switch(target.Scene, target.Page);
    }
}
