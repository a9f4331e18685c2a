namespace Grimhold;

/// <summary>The scene names of the older design; none of these scenes ships.</summary>
public static class SceneName
{
    public const string START_MENU = "StartMenuUI";
    public const string ARENA_MENU = "ArenaMenuUI";
    public const string MAP = "MapUI";
    public const string SCENE_ARENA = "Grimhold_Arena";
    public const string SCENE_VILLAGE = "Grimhold_Village";
    public const string SCENE_PARKING = "Grimhold_ParkingLot";
    public const string SCENE_HOSPITAL = "Grimhold_Hospital";
    public const string SCENE_TUTORIAL = "Grimhold_Tutorial";
}
