/*
 * Collects numbers and path pieces that several parts of the game share, so one edit retunes them
 * together. Scalars and strings are compile-time constants; SNIPESCOPE_FOV is a readonly array,
 * whose reference is fixed but whose elements can still be written, so readers must leave them
 * alone.
 */
namespace Grimhold;

/// <summary>Shared tuning numbers and resource paths.</summary>
public static class Constant
{
    public const float CAMERA_ZOOM_SPEED = 10f;
    public const float DEFLECTION_SPEED = 2f;
    public const float FLOORHEIGHT = 0f;
    public const float POWERBUFFTIME = 30f;
    public const float ITEM_HIGHPOINT = 1.2f;
    public const float ITEM_LOWPOINT = 1f;
    public const float PLAYING_WALKINGSPEED_DISCOUNT_WHEN_SHOOTING = 0.8f;
    public const float ANIMATION_ENDS_PERCENT = 1f;
    public const float SPARK_MIN_DISTANCE = 2f;
    public const float MAX_WAVE_TIME = 1800f;
    public const float DOCTOR_HP_RECOVERY = 1f;
    public const float MARINE_POWER_UP = 1.2f;
    public const float SWAT_HP = 2f;
    public const float NERD_MORE_LOOT_RATE = 1.3f;
    public const float COWBOY_SPEED_UP = 1.3f;
    public const float RICHMAN_MONEY_MORE = 1.2f;
    public const float ENEGY_ARMOR__DAMAGE_BOOST = 2f;
    public const float ENEGY_ARMOR_HP_BOOST = 3f;
    public const float ENEGY_ARMOR_SPEED_UP = 1.3f;
    /// <summary>
    /// Far below the int limit of 2,147,483,647: even two full purses, 199,999,998, add up without
    /// overflow.
    /// </summary>
    public const int MAX_CASH = 99999999;
    public const int SELECTION_NUM = 3;
    public const int LEVEL_NUM = 20;
    public const float R = 0.5f;
    public const int MAX_LEVEL_NUM = 30;
    public const int REWARD_LEVEL_NUM = 10;
    public const int ENDLESS_LEVEL_NUM = 2;
    public const int DEFEND_LEVEL_NUM = 5;
    public const float RADAR_RADIUS = 8f;
    public const float SHOOT_ANI_LENGTH = 0.167f;
    /// <summary>
    /// 32 is the number of bits in an int, which has 4 bytes, so use it for bit positions and not
    /// for buffer sizes.
    /// </summary>
    public const int INT_BYTE_NUM = 32;
    public const string SCENE_PREFAB_PATH = "Assets/Resources/";
    public const float WEAPON_RAYCAST_LENGTH = 30f;

    /// <summary>The kill-streak window in seconds.</summary>
    public const float CONTINUOUS_KILL_TIME_LMT = 1.5f;

    /// <summary>Seconds of the player's bullet-time skill.</summary>
    public const float BULLET_TIME_INTERVAL = 10f;

    /// <summary>
    /// Ends in a slash, so a template name can be appended directly.
    /// </summary>
    public const string ENEMY_PREFAB_PATH = "Prefabs/zombies/";
    /// <summary>
    /// GameScene.LimbTemplates writes this folder out in its own strings, so moving it means
    /// editing both.
    /// </summary>
    public const string ENEMY_DEADBODY_PATH = "Prefabs/DeadBody/";
    public const string ENEMY_DEADBODY_SUFFIX = "_RAGDOLL";
    public const int RAMDOM_LEVEL_DATA_DELAY = 2;
    public const int GOLD_LEVEL_DATA_DELAY = 1;
    /// <summary>
    /// Equals the first SNIPESCOPE_FOV entry, 60, so that step magnifies nothing against the normal
    /// view.
    /// </summary>
    public const float NORMAL_FOV = 60f;

    /// <summary>The sniper scope's field of view per zoom step.</summary>
    public static readonly float[] SNIPESCOPE_FOV = [60, 50, 40, 30, 27, 23, 19, 15, 13, 11, 9, 7, 6];
}
