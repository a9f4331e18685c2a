using DataCenter;
using Engine;
using Grimhold;
using WeaponType = DataCenter.WeaponType;

namespace Game.Tests.Data;

/// <summary>One level of the walk: what the player carried into it against what the level asks.</summary>
public sealed record WalkStep(CheckpointData Level, int Strength, bool ShortagePage, int GoldLeft)
{
    public float Ratio => (float)Strength / Level.RequireFighting;

    public float Multiplier => Enemy.StrengthMultiplier(Strength, Level.RequireFighting);
}

/// <summary>
/// A fresh profile played once through chapter 1 on the fake clock, by a player who plays on and never replays a
/// level: the main line in order, each special level the first time the map has opened it and the main line has
/// reached the enemy column it reads (so the boss comes after the chapter's last level). Each level and its result
/// page take <see cref="LevelSeconds"/>; an empty energy bar is waited out. The hub tutorials are followed (the
/// weapon step equips the second starting gun and upgrades it for free); a spending player then puts its gold into
/// whatever raises its best gun the most per coin, while upgrade timers run as they do in the hub.
/// </summary>
public sealed class ChapterOneWalk : IDisposable
{
    public const int LevelSeconds = 180;

    readonly DataScope scope;
    readonly bool spends;
    readonly GlobalDataHost host = new();
    GlobalData data = null!;
    bool weaponTutorialDone;
    int? stopAt;

    public ChapterOneWalk(DataScope scope, bool spends)
    {
        this.scope = scope;
        this.spends = spends;
    }

    public List<WalkStep> Steps { get; } = new();

    public int Gold => ItemDataManager.GetCurrency(CommonDataType.GOLD);

    /// <summary>Walks the whole chapter, or stops at the start of level <paramref name="stopAt"/> with the guns it would carry in.</summary>
    public List<WalkStep> Run(int? stopAt = null)
    {
        this.stopAt = stopAt;
        data = host.Create();
        var chapter = CheckpointDataManager.GetCheckpoints().Where(l => l.Chapters == ChapterEnum.CHAPTERNAME_01).ToList();
        var specials = chapter.Where(l => !l.IsMainLine).ToList();
        foreach (var level in chapter.Where(l => l.IsMainLine).OrderBy(l => l.Index))
        {
            // The first level runs straight on into the second; the hub opens after that.
            if (level.Index > 2)
            {
                Hub();
            }

            if (!Play(level))
            {
                break;
            }

            foreach (var special in specials.Where(s => DueAfter(s) == level.ID).OrderBy(s => s.ID))
            {
                Hub();
                if (!Play(special))
                {
                    return Steps;
                }
            }
        }

        return Steps;
    }

    /// <summary>The main-line level after which the player meets a special level.</summary>
    static int DueAfter(CheckpointData special)
    {
        int opensAfter = special.Type switch
        {
            CheckpointType.GOLD => CheckpointDataManager.OpenGoleLevel,
            CheckpointType.SNIPE => CheckpointDataManager.OpenSniperLevel,
            CheckpointType.BOSS => CheckpointDataManager.OpenBossLevel,
            CheckpointType.WEAPON => CheckpointDataManager.OpenWeaponLevel,
            _ => CheckpointDataManager.OpenRandomLevel,
        };
        return System.Math.Max(opensAfter, special.DataID);
    }

    void Hub()
    {
        var current = CheckpointDataManager.GetCurrentCheckpoint()!;
        if (!weaponTutorialDone && current.Chapters == ChapterEnum.CHAPTERNAME_01 && current.Index == 4)
        {
            // The weapon tutorial: the second starting gun into slot 2, then its first bullet level for nothing.
            weaponTutorialDone = true;
            data.FirstWeapon = WeaponPanel.FirstWeaponEquipped;
            var second = WeaponDataManager.StartingWeapons[1];
            PlayerDataManager.Equip(EquipmentPosition.Weapon2, second);
            StartTimer(Bullet(WeaponDataManager.GetWeaponData(second)!));
        }

        if (current.ID > CheckpointDataManager.OpenSniperLevel && !WeaponDataManager.IsOwned(WeaponDataManager.GetWeaponData(MapsPage.FirstSniperRifle)!))
        {
            WeaponDataManager.CollectWeapon(MapsPage.FirstSniperRifle);
        }

        FinishTimers();
        if (spends)
        {
            Spend();
        }
    }

    /// <summary>Plays and wins the level; false when the walk stops at its start instead.</summary>
    bool Play(CheckpointData level)
    {
        int cost = level.Type == CheckpointType.BOSS ? 2 : 1;
        if (data.GetEnergy() < cost)
        {
            while (data.GetEnergy() < cost)
            {
                scope.Clock.Advance(60);
            }

            // Back in the hub after the wait: what finished meanwhile is collected and spent on.
            Hub();
        }

        int strength;
        bool shortage;
        if (level.Type == CheckpointType.WEAPON)
        {
            // The trial lends its gun and the player carries nothing else.
            WeaponDataManager.SetTryWeapon();
            strength = WeaponDataManager.GetCurrentFightingStrength(WeaponDataManager.GetTryWeapon()!);
            shortage = strength < level.RequireFighting;
        }
        else
        {
            Carry(sniper: level.Type is CheckpointType.SNIPE or CheckpointType.MAINLINE_SNIPE);
            strength = PlayerDataManager.GetCurrentFighting();
            shortage = PlayerDataManager.isFightingStrengthShortage(level);
        }

        if (level.ID == stopAt)
        {
            return false;
        }

        data.SetEnergy(-cost);
        scope.Clock.Advance(LevelSeconds);
        Credit(level);
        Steps.Add(new WalkStep(level, strength, shortage, Gold));
        return true;
    }

    /// <summary>The result page's credit for a win.</summary>
    static void Credit(CheckpointData level)
    {
        ItemDataManager.SetCurrency(CommonDataType.GOLD, LevelReward.GetRewardCount(level, CommonDataType.GOLD));
        ItemDataManager.SetCurrency(CommonDataType.DNA, LevelReward.GetRewardCount(level, CommonDataType.DNA));
        PlayerDataManager.AddExperience(CommonFinishPage.WinExperience);
        while (PlayerDataManager.CanUpgrade())
        {
            var award = PlayerDataManager.GetUpgradeAward();
            PlayerDataManager.Upgrade();
            ItemDataManager.SetCurrency(CommonDataType.GOLD, award[0]);
            ItemDataManager.SetCurrency(CommonDataType.DIAMOND, award[1]);
        }

        if (level.Type is CheckpointType.MAINLINE or CheckpointType.MAINLINE_SNIPE or CheckpointType.SNIPE)
        {
            CheckpointDataManager.SetCheckpointPassed(level);
        }
    }

    /// <summary>
    /// The two best guns into the slots; for a sniper level the best rifle takes the second slot (the map refuses
    /// the level without one). On the main line the rifle stays home: the shortage page would count it, but
    /// nobody clears a street of zombies with a bolt-action rifle.
    /// </summary>
    void Carry(bool sniper)
    {
        var guns = Fielded().OrderByDescending(WeaponDataManager.GetCurrentFightingStrength).ToList();
        PlayerDataManager.Equip(EquipmentPosition.Weapon1, guns[0].ID);
        var second = sniper ? WeaponDataManager.GetMaxFightingSnipeRifle() : guns.ElementAtOrDefault(1);
        PlayerDataManager.Equip(EquipmentPosition.Weapon2, second?.ID ?? 0);
    }

    /// <summary>The non-sniper guns the player fights with: the first slot's until the weapon tutorial hands over the second.</summary>
    IEnumerable<WeaponData> Fielded() => weaponTutorialDone
        ? WeaponDataManager.Weapons.Where(w => WeaponDataManager.IsOwned(w) && w.Type != WeaponType.SNIPER_RIFLE)
        : new[] { WeaponDataManager.GetWeaponData(PlayerDataManager.Player.Weapon1)! };

    static WeaponPartData Bullet(WeaponData gun) => WeaponPartSystem.GetWaponPartData(gun.ID, WeaponPartEnum.BULLET)!;

    /// <summary>A gun's strength once the upgrade it has running is done.</summary>
    static int Projected(WeaponData gun)
    {
        var bullet = Bullet(gun);
        return WeaponDataManager.GetCurrentFightingStrength(gun) + (bullet.State == WeaponAttributeState.UPGRADE ? bullet.FightingStrength : 0);
    }

    int BestProjected() => Fielded().Select(Projected).DefaultIfEmpty(0).Max();

    /// <summary>Buys, while gold lasts, the next bullet level or gold-priced gun that lifts the best gun most per coin.</summary>
    void Spend()
    {
        while (true)
        {
            int best = BestProjected();
            var upgrades = Fielded().Select(Bullet)
                .Where(p => p.State == WeaponAttributeState.IDEL && WeaponPartSystem.GetUpgradePrice(p) > 0)
                .Select(p => (Price: WeaponPartSystem.GetUpgradePrice(p),
                              Gain: Projected(WeaponDataManager.GetWeaponData(p.WeaponID)!) + p.FightingStrength - best,
                              Buy: (Action)(() => StartTimer(p))));
            var guns = WeaponDataManager.Weapons
                .Where(w => w.State == WeaponState.Locked && w.UnlockType == ItemUnlockType.GOLD && w.Type != WeaponType.SNIPER_RIFLE)
                .Select(w => (Price: w.UnlockPrice, Gain: WeaponDataManager.GetInitFightingStrength(w) - best,
                              Buy: (Action)(() => WeaponDataManager.CollectWeapon(w.ID))));
            var pick = upgrades.Concat(guns).Where(o => o.Gain > 0 && o.Price <= Gold).OrderByDescending(o => (double)o.Gain / o.Price).FirstOrDefault();
            if (pick.Buy is null)
            {
                return;
            }

            Assert.True(ItemDataManager.SetCurrency(CommonDataType.GOLD, -pick.Price));
            pick.Buy();
        }
    }

    static void StartTimer(WeaponPartData part)
    {
        WeaponPartSystem.StartUpgrade(part);
        ItemStamp.ForPart(part).Start();
    }

    static void FinishTimers()
    {
        foreach (var part in WeaponPartSystem.WeaponParts.Where(p => p.State == WeaponAttributeState.UPGRADE))
        {
            if (GameTimeManager.CalculateTimeToNow(WeaponPartSystem.GetCooldownName(part)) >= WeaponPartSystem.GetUpgradeTime(part))
            {
                WeaponPartSystem.FinishUpgrade(part);
            }
        }
    }

    public void Dispose() => host.Dispose();
}
