using Engine;
using Grimhold.Legacy;

namespace Grimhold;

/// <summary>
/// The progress holder of the older design: cash and diamonds with change notifications, the older weapon
/// set, thirty levels with states and stars, eight avatars and a few counters. The current game keeps its
/// progress in the data managers; the legacy achievements read this through <see cref="ILegacyProgress"/>.
/// Whoever creates one sets <see cref="gConfig"/> before <see cref="Init"/>.
/// </summary>
public sealed partial class GameState : ILegacyProgress
{
    public const int LevelCount = 30;
    public const int AvatarCount = 8;
    public const int BattleSlots = 3;
    public const string FirstBattleWeapon = "AK47";
    public const string SecondBattleWeapon = "WINCHERSTER";

    public event Action? CashNum;
    public event Action? DiamondNum;

    public int LevelNum { get; set; }
    public float MenuMusicTime { get; set; }
    public bool FirstTimeGame { get; set; }
    public AvatarType Avatar { get; set; }
    public int TryWeaponIndex { get; set; }
    public bool MusicOn { get; set; }
    public bool EffectOn { get; set; }
    public bool AlreadyCountered { get; set; }
    public bool AlreadyPopReview { get; set; }
    public int endlessModeCompleteWave { get; set; }
    public int endlessModeGotWave { get; set; }
    public int endlessModeScore { get; set; }
    public int lotteryTimes { get; set; }
    public bool FromShopMenu { get => fromShopMenu; set => fromShopMenu = value; }

    private int cash;
    private int score;
    private int diamond;
    private readonly int[] infectionRate = new int[4];
    private readonly List<Weapon> weaponList = [];
    private readonly Dictionary<int, LevelCfg> levelData = [];
    private bool isLevelInit;
    private readonly AvatarState[] avatarData = new AvatarState[AvatarCount];
    public GameConfig? gConfig;
    private bool inited;
    private bool weaponsInited;
    public float cameraSwingSpeed = 25f;
    // One per level: the levels run 1 to 30.
    private readonly int[] levelStars = new int[LevelCount];
    private readonly int[] rectToWeaponMap = new int[BattleSlots];
    private bool fromShopMenu;
    public readonly Dictionary<AvatarType, int[]> roleLevelData = [];
    public readonly int[] ShopGot = [120, 330, 690, 120000, 330000];
    public readonly int[] ShopPrice = [6, 15, 30, 6, 15];

    public GameState() => Log.Debug("create game state");

    private GameConfig Config => gConfig ?? throw new InvalidOperationException("GameState: gConfig is set before the state is initialised");

    public void Init()
    {
        if (inited) return;
        Log.Debug("game state init");
        var global = Config.globalConf;
        cash = global?.startMoney ?? 0;
        diamond = global?.startDiamond ?? 0;
        MusicOn = true;
        EffectOn = true;
        Array.Fill(infectionRate, 100);
        Avatar = AvatarType.Sam;
        TryWeaponIndex = -1;
        Array.Fill(avatarData, AvatarState.ToBuy);
        avatarData[(int)AvatarType.Sam] = AvatarState.Avaliable;
        lotteryTimes = 0;
        endlessModeCompleteWave = 0;
        endlessModeGotWave = 0;
        inited = true;
        FirstTimeGame = true;
        LevelNum = 1;
        if (Singleton<DynamicData>.Instance is { } dynamic) dynamic.teachFinished = false;
    }

    public void ClearState()
    {
        inited = false;
        weaponsInited = false;
        Init();
    }

    public void LoadData(BinaryReader reader)
    {
    }

    public void SaveData(BinaryWriter writer)
    {
    }
}
