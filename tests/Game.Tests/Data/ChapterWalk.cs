using DataCenter;
using Engine;
using Grimhold;

namespace Game.Tests.Data;

/// <summary>One level of the walk: what the player carried into it against what the level asks.</summary>
public sealed record WalkStep(CheckpointData Level, int Strength, bool ShortagePage, int GoldLeft)
{
    /// <summary>Carried against asked; a race, which no gun drives, counts as reached.</summary>
    public float Ratio => Level.Type == CheckpointType.RACING || Level.RequireFighting <= 0 ? 1f : (float)Strength / Level.RequireFighting;

    public float Multiplier => Enemy.StrengthMultiplier(Strength, Level.RequireFighting);
}

/// <summary>
/// A fresh profile played once through the chapters on the fake clock, by a player who plays on: the main line in
/// order, each special level the first time the map has opened it and the main line has reached the enemy column it
/// reads (so a boss comes after its chapter's last level). Each level and its result page take
/// <see cref="LevelSeconds"/>; an empty energy bar is waited out. The hub tutorials are followed (the weapon step
/// equips the second starting gun and upgrades it for free; the sniper step hands over the first rifle).
/// A spending player opens its boxes and puts its gold into whatever raises its best gun the most per coin (a part
/// level of a gun it fields, a gold-priced gun, the production of a gun ready to produce), and into the sniper rifle
/// for the sniper levels ahead. Short of a level, it first waits for what it has running, then replays for gold (the
/// gold level while its daily window is open, else its best passed level), for at most <see cref="MaxCatchUpDays"/>
/// days of game time, and then plays on.
/// </summary>
public sealed class ChapterWalk : IDisposable
{
    public const int LevelSeconds = 180;
    public const int MaxCatchUpDays = 3;
    /// <summary>Replays of passed levels (which pay a tenth) a player makes before it plays on.</summary>
    public const int MaxReplays = 10;
    /// <summary>How far ahead the sniper rifle is raised: sniper levels within this many ids of the current level.</summary>
    const int SniperLookAhead = 3;

    readonly DataScope scope;
    readonly bool spends;
    readonly GlobalDataHost host = new();
    readonly Random random = new(7);
    GlobalData data = null!;
    bool weaponTutorialDone;
    int? stopAt;
    int firstReported;

    public ChapterWalk(DataScope scope, bool spends)
    {
        this.scope = scope;
        this.spends = spends;
    }

    /// <summary>The levels of the reported chapters, in the order played.</summary>
    public List<WalkStep> Steps { get; } = new();

    /// <summary>Levels replayed for gold on the way, by the level they were replayed for.</summary>
    public List<(CheckpointData For, CheckpointData Replayed)> Replays { get; } = new();

    /// <summary>What the player did on the way, counted by kind ("gun production", "sniper part upgrade", "box", ...).</summary>
    public Dictionary<string, int> Done { get; } = new();

    public int Gold => ItemDataManager.GetCurrency(CommonDataType.GOLD);

    void Count(string kind) => Done[kind] = Done.GetValueOrDefault(kind) + 1;

    /// <summary>
    /// Walks chapters <paramref name="first"/> to <paramref name="last"/>, or stops at the start of level
    /// <paramref name="stopAt"/> with the guns it would carry in. The chapters before <paramref name="first"/> are
    /// walked too (no player reaches a chapter without them), but only the chapters asked for are reported.
    /// </summary>
    public List<WalkStep> Run(int first = 1, int last = 1, int? stopAt = null)
    {
        this.stopAt = stopAt;
        firstReported = first;
        data = host.Create();
        for (int chapter = 1; chapter <= last; chapter++)
        {
            if (!Walk((ChapterEnum)chapter))
            {
                break;
            }
        }

        return Steps;
    }

    /// <summary>One chapter; false when the walk stopped in it.</summary>
    bool Walk(ChapterEnum chapter)
    {
        var levels = CheckpointDataManager.GetCheckpoints().Where(l => l.Chapters == chapter).ToList();
        var specials = levels.Where(l => !l.IsMainLine).ToList();
        var mainLine = levels.Where(l => l.IsMainLine).OrderBy(l => l.Index).ToList();
        foreach (var level in mainLine)
        {
            // The first level runs straight on into the second; the hub opens after that.
            if (level.Chapters != ChapterEnum.CHAPTERNAME_01 || level.Index > 2)
            {
                Hub();
            }

            if (!Play(level))
            {
                return false;
            }

            foreach (var special in specials.Where(s => DueAfter(s, mainLine) == level.ID).OrderBy(s => s.ID))
            {
                Hub();
                if (!Play(special))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>The main-line level after which the player meets a special level: the later of the map opening it and the level it reads; the chapter's last at the latest.</summary>
    static int DueAfter(CheckpointData special, List<CheckpointData> mainLine)
    {
        int opensAfter = special.Type switch
        {
            CheckpointType.GOLD => CheckpointDataManager.OpenGoleLevel,
            CheckpointType.SNIPE => CheckpointDataManager.OpenSniperLevel,
            CheckpointType.BOSS => CheckpointDataManager.OpenBossLevel,
            CheckpointType.WEAPON => CheckpointDataManager.OpenWeaponLevel,
            _ => CheckpointDataManager.OpenRandomLevel,
        };
        int due = System.Math.Max(opensAfter, special.DataID);
        return mainLine.Any(l => l.ID == due) ? due : mainLine[^1].ID;
    }

    void Hub()
    {
        // A new day reopens the daily windows and the day's fragment drops.
        data.RunDailyRefresh();
        var current = CheckpointDataManager.GetCurrentCheckpoint()!;
        if (!weaponTutorialDone && (current.Chapters > ChapterEnum.CHAPTERNAME_01 || current.Index >= 4))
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
            // The gifts for the levels passed, then the boxes some of them hold.
            while (LevelPassGiftSystem.ReceiveCurrent())
            {
                Count("level gift");
            }

            OpenBoxes();
            BuyWithDna();
            Spend(sniper: false);
            if (SniperLevelAhead() is { } ahead && SniperStrength() < ahead.RequireFighting)
            {
                Spend(sniper: true);
            }
        }
    }

    /// <summary>Plays and wins the level; false when the walk stops at its start instead.</summary>
    bool Play(CheckpointData level)
    {
        int cost = level.Type == CheckpointType.BOSS ? 2 : 1;
        WaitForEnergy(cost);
        if (spends && level.Type != CheckpointType.WEAPON)
        {
            CatchUp(level);
        }

        var (strength, shortage) = Carry(level);
        if (level.ID == stopAt)
        {
            return false;
        }

        data.SetEnergy(-cost);
        scope.Clock.Advance(LevelSeconds);
        Credit(level);
        if ((int)level.Chapters >= firstReported)
        {
            Steps.Add(new WalkStep(level, strength, shortage, Gold));
        }

        return true;
    }

    void WaitForEnergy(int cost)
    {
        if (data.GetEnergy() >= cost)
        {
            return;
        }

        while (data.GetEnergy() < cost)
        {
            scope.Clock.Advance(60);
        }

        // Back in the hub after the wait: what finished meanwhile is collected and spent on.
        Hub();
    }

    /// <summary>
    /// Short of the level: waits for the upgrades and productions running; then, while more gold would buy something
    /// that helps, replays for it (the gold level when its window is open, else up to <see cref="MaxReplays"/> passed
    /// levels, else waits for the gold window); all for a few days at most.
    /// </summary>
    void CatchUp(CheckpointData level)
    {
        var until = scope.Clock.Now.AddDays(MaxCatchUpDays);
        bool sniper = SniperLevelStart.IsSniperLevel(level);
        int replays = 0;
        while (Short(level) && scope.Clock.Now < until)
        {
            if (Running() is { } seconds)
            {
                Wait(System.Math.Min(seconds, (until - scope.Clock.Now).TotalSeconds));
                Count("wait for a timer");
                continue;
            }

            if (!WantsGold(sniper))
            {
                return;
            }

            var gold = GoldLevel();
            CheckpointData? replay = gold is not null && DailyWindows.GoldSecondsLeft() == 0 ? gold
                : replays < MaxReplays ? BestPassed() : null;
            if (replay is null)
            {
                if (gold is null)
                {
                    return;
                }

                Wait(DailyWindows.GoldSecondsLeft() + 1);
                Count("wait for the gold window");
                continue;
            }

            replays += replay == gold ? 0 : 1;
            WaitForEnergy(1);
            data.SetEnergy(-1);
            scope.Clock.Advance(LevelSeconds);
            Credit(replay);
            Replays.Add((level, replay));
            Count(replay.Type == CheckpointType.GOLD ? "gold level replay" : "level replay");
            Hub();
        }
    }

    /// <summary>Time passes in the hub: a new day's refresh reopens the daily windows, and what finished is collected and spent on.</summary>
    void Wait(double seconds)
    {
        scope.Clock.Advance(System.Math.Max(1, seconds));
        data.RunDailyRefresh();
        Hub();
    }

    bool Short(CheckpointData level) => level.Type != CheckpointType.RACING &&
        (SniperLevelStart.IsSniperLevel(level) ? SniperStrength() : FieldedStrength()) < level.RequireFighting;

    /// <summary>Seconds until the first running part upgrade or gun production is done, or null when nothing runs.</summary>
    static double? Running()
    {
        var parts = WeaponPartSystem.WeaponParts.Where(p => p.State == WeaponAttributeState.UPGRADE)
            .Select(p => (double)WeaponPartSystem.GetUpgradeTime(p) - GameTimeManager.CalculateTimeToNow(WeaponPartSystem.GetCooldownName(p)));
        var guns = WeaponDataManager.Weapons.Where(w => w.State == WeaponState.Producing)
            .Select(w => (double)UITick.getItemRemainderSec(w.ID, w.ProduceTime));
        var left = parts.Concat(guns).ToList();
        return left.Count == 0 ? null : System.Math.Max(1, left.Min());
    }

    /// <summary>The gold level, once the map has opened it.</summary>
    static CheckpointData? GoldLevel()
    {
        var current = CheckpointDataManager.GetCurrentCheckpoint()!;
        return current.ID > CheckpointDataManager.OpenGoleLevel
            ? CheckpointDataManager.GetCheckpoints().FirstOrDefault(l => l.Type == CheckpointType.GOLD && l.Chapters <= current.Chapters)
            : null;
    }

    /// <summary>The passed main-line level that pays the most on a replay.</summary>
    static CheckpointData? BestPassed() => CheckpointDataManager.GetCheckpoints().Where(l => l.Passed && l.Type == CheckpointType.MAINLINE)
        .OrderByDescending(l => LevelReward.GetRewardCount(l, CommonDataType.GOLD)).FirstOrDefault();

    /// <summary>The result page's credit for a win, and the fragments picked up in the level.</summary>
    void Credit(CheckpointData level)
    {
        DropFragments();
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

        // The day's windows close as the result page closes them; the first trial won moves the lent gun on.
        if (level.Type == CheckpointType.GOLD)
        {
            Preferences.SetInt(DailyWindows.GoldKey, System.Math.Max(0, Preferences.GetInt(DailyWindows.GoldKey, 0) - 1));
            GameTimeManager.RecordTime(DailyWindows.GoldKey);
        }

        if (level.Type == CheckpointType.WEAPON)
        {
            Preferences.SetString(WeaponDataManager.FirstWeaponPushKey, "false");
            Preferences.SetInt(DailyWindows.TrialKey, System.Math.Max(0, Preferences.GetInt(DailyWindows.TrialKey, 0) - 1));
        }

        if (level.Type is CheckpointType.MAINLINE or CheckpointType.MAINLINE_SNIPE or CheckpointType.SNIPE or CheckpointType.RACING)
        {
            CheckpointDataManager.SetCheckpointPassed(level);
        }
    }

    /// <summary>
    /// The two best guns into the slots; for a sniper level the best rifle takes the second slot (the map refuses
    /// the level without one). On the main line the rifle stays home: the shortage page would count it, but
    /// nobody clears a street of zombies with a bolt-action rifle. A weapon trial lends its gun and nothing else is carried.
    /// </summary>
    (int Strength, bool Shortage) Carry(CheckpointData level)
    {
        if (level.Type == CheckpointType.WEAPON)
        {
            WeaponDataManager.SetTryWeapon();
            int lent = WeaponDataManager.GetCurrentFightingStrength(WeaponDataManager.GetTryWeapon()!);
            return (lent, lent < level.RequireFighting);
        }

        var guns = Fielded(sniper: false).OrderByDescending(WeaponDataManager.GetCurrentFightingStrength).ToList();
        PlayerDataManager.Equip(EquipmentPosition.Weapon1, guns[0].ID);
        var second = SniperLevelStart.IsSniperLevel(level) ? WeaponDataManager.GetMaxFightingSnipeRifle() : guns.ElementAtOrDefault(1);
        PlayerDataManager.Equip(EquipmentPosition.Weapon2, second?.ID ?? 0);
        return (PlayerDataManager.GetCurrentFighting(), PlayerDataManager.isFightingStrengthShortage(level));
    }

    /// <summary>
    /// The guns of one kind the player fights with: the rifles for the sniper levels; the other guns, the first slot's
    /// alone until the weapon tutorial hands over the second.
    /// </summary>
    IEnumerable<WeaponData> Fielded(bool sniper)
    {
        if (sniper)
        {
            return WeaponDataManager.Weapons.Where(w => WeaponDataManager.IsOwned(w) && w.Type == DataCenter.WeaponType.SNIPER_RIFLE);
        }

        return weaponTutorialDone
            ? WeaponDataManager.Weapons.Where(w => WeaponDataManager.IsOwned(w) && w.Type != DataCenter.WeaponType.SNIPER_RIFLE)
            : new[] { WeaponDataManager.GetWeaponData(PlayerDataManager.Player.Weapon1)! };
    }

    int FieldedStrength() => Fielded(sniper: false).Select(WeaponDataManager.GetCurrentFightingStrength).DefaultIfEmpty(0).Max();

    int SniperStrength() => Fielded(sniper: true).Select(WeaponDataManager.GetCurrentFightingStrength).DefaultIfEmpty(0).Max();

    /// <summary>The next sniper level not yet passed within reach of the current level.</summary>
    static CheckpointData? SniperLevelAhead()
    {
        var current = CheckpointDataManager.GetCurrentCheckpoint()!;
        if (current.ID <= CheckpointDataManager.OpenSniperLevel)
        {
            return null;
        }

        return CheckpointDataManager.GetCheckpoints()
            .Where(l => SniperLevelStart.IsSniperLevel(l) && !l.Passed && l.Chapters <= current.Chapters && l.DataID <= current.ID + SniperLookAhead)
            .OrderBy(l => l.DataID).FirstOrDefault();
    }

    static WeaponPartData Bullet(WeaponData gun) => WeaponPartSystem.GetWaponPartData(gun.ID, WeaponPartEnum.BULLET)!;

    /// <summary>A gun's strength once the part upgrade it has running is done; a gun in production counts at its first strength.</summary>
    static int Projected(WeaponData gun)
    {
        if (gun.State == WeaponState.Producing)
        {
            return WeaponDataManager.GetInitFightingStrength(gun);
        }

        return WeaponDataManager.GetCurrentFightingStrength(gun) + WeaponDataManager.GetAllParts(gun)
            .Where(p => p.State == WeaponAttributeState.UPGRADE).Sum(p => p.FightingStrength);
    }

    int BestProjected(bool sniper) => Fielded(sniper).Concat(InProduction(sniper)).Select(Projected).DefaultIfEmpty(0).Max();

    static IEnumerable<WeaponData> InProduction(bool sniper) =>
        WeaponDataManager.Weapons.Where(w => w.State == WeaponState.Producing && (w.Type == DataCenter.WeaponType.SNIPER_RIFLE) == sniper);

    /// <summary>
    /// Buys, while gold lasts, what lifts the best gun of the kind the most per coin: the next level of a part that
    /// is not upgrading (one upgrade at a time per part, as the hub allows), a gold-priced gun, or the production
    /// of a gun ready to produce.
    /// </summary>
    void Spend(bool sniper)
    {
        while (Options(sniper).Where(o => o.Price <= Gold).OrderByDescending(o => (double)o.Gain / o.Price).FirstOrDefault() is { Buy: not null } pick)
        {
            Assert.True(ItemDataManager.SetCurrency(CommonDataType.GOLD, -pick.Price));
            pick.Buy();
            Count((sniper ? "sniper " : "") + pick.Kind);
        }
    }

    /// <summary>Whether gold would buy something for the kind of gun that it cannot afford now.</summary>
    bool WantsGold(bool sniper) => Options(sniper).Any(o => o.Price > Gold);

    /// <summary>What gold buys that lifts the best gun of the kind: (price, gain over the best, the purchase).</summary>
    IEnumerable<(int Price, int Gain, Action Buy, string Kind)> Options(bool sniper)
    {
        bool Kind(WeaponData w) => (w.Type == DataCenter.WeaponType.SNIPER_RIFLE) == sniper;
        int best = BestProjected(sniper);
        // The gun that can go furthest is raised for what it gains itself, even while another is stronger today.
        var lead = Fielded(sniper).OrderByDescending(WeaponDataManager.GetMaxFightingStrength).ThenByDescending(Projected).FirstOrDefault();
        var upgrades = Fielded(sniper).SelectMany(gun => WeaponDataManager.GetAllParts(gun).Select(part => (gun, part)))
            .Where(o => o.part.State == WeaponAttributeState.IDEL && WeaponPartSystem.GetUpgradePrice(o.part) > 0)
            .Select(o => (Price: WeaponPartSystem.GetUpgradePrice(o.part),
                          Gain: o.gun == lead ? o.part.FightingStrength : Projected(o.gun) + o.part.FightingStrength - best,
                          Buy: (Action)(() => StartTimer(o.part)), Kind: "part upgrade"));
        var bought = WeaponDataManager.Weapons
            .Where(w => Kind(w) && w.State == WeaponState.Locked && w.UnlockType == ItemUnlockType.GOLD)
            .Select(w => (Price: w.UnlockPrice, Gain: WeaponDataManager.GetInitFightingStrength(w) - best,
                          Buy: (Action)(() => WeaponDataManager.CollectWeapon(w.ID)), Kind: "gun purchase"));
        // A gun ready to produce that can go further than every gun of the kind the player has is worth its production.
        int furthest = Fielded(sniper).Concat(InProduction(sniper)).Select(WeaponDataManager.GetMaxFightingStrength).DefaultIfEmpty(0).Max();
        var produced = WeaponDataManager.Weapons
            .Where(w => Kind(w) && w.State == WeaponState.ReadyToProduce && w.ProducePrice > 0 && WeaponDataManager.GetMaxFightingStrength(w) > furthest)
            .Select(w => (Price: w.ProducePrice, Gain: System.Math.Max(1, WeaponDataManager.GetMaxFightingStrength(w) - furthest),
                          Buy: (Action)(() => Produce(w)), Kind: "gun production"));
        return upgrades.Concat(bought).Concat(produced).Where(o => o.Gain > 0).ToList();
    }

    static void Produce(WeaponData gun)
    {
        WeaponDataManager.StartFabricate(gun.ID);
        UITick.setItemSec(gun.ID, 1);
    }

    void DropFragments()
    {
        for (int i = FragmentDrops.Roll(data, random); i > 0; i--)
        {
            Count("fragment");
        }
    }

    /// <summary>DNA has no other use in the walk: a DNA-priced gun that is stronger than the best one of its kind is bought.</summary>
    void BuyWithDna()
    {
        foreach (bool sniper in new[] { false, true })
        {
            int best = BestProjected(sniper);
            var gun = WeaponDataManager.Weapons
                .Where(w => (w.Type == DataCenter.WeaponType.SNIPER_RIFLE) == sniper && w.State == WeaponState.Locked && w.UnlockType == ItemUnlockType.DNA
                            && w.UnlockPrice <= ItemDataManager.GetCurrency(CommonDataType.DNA) && WeaponDataManager.GetInitFightingStrength(w) > best)
                .OrderByDescending(WeaponDataManager.GetMaxFightingStrength).FirstOrDefault();
            if (gun is not null)
            {
                Assert.True(ItemDataManager.SetCurrency(CommonDataType.DNA, -gun.UnlockPrice));
                WeaponDataManager.CollectWeapon(gun.ID);
                Count("gun bought with DNA");
            }
        }
    }

    /// <summary>The boxes the player holds, opened as the box page opens them.</summary>
    void OpenBoxes()
    {
        foreach (var (key, kind) in new[] { (CommonDataType.BOX_COPPER, 0), (CommonDataType.BOX_SILVER, 1), (CommonDataType.BOX_GOLDEN, 2) })
        {
            while (ItemDataManager.GetCurrency(key) > 0 && BoxDataManager.CanOpen(kind))
            {
                ItemDataManager.SetCurrency(key, -1);
                BoxDataManager.OpenBox(kind, random);
                Count("box");
            }
        }
    }

    static void StartTimer(WeaponPartData part)
    {
        WeaponPartSystem.StartUpgrade(part);
        ItemStamp.ForPart(part).Start();
    }

    void FinishTimers()
    {
        foreach (var part in WeaponPartSystem.WeaponParts.Where(p => p.State == WeaponAttributeState.UPGRADE))
        {
            if (GameTimeManager.CalculateTimeToNow(WeaponPartSystem.GetCooldownName(part)) >= WeaponPartSystem.GetUpgradeTime(part))
            {
                WeaponPartSystem.FinishUpgrade(part);
            }
        }

        foreach (var gun in WeaponDataManager.Weapons.Where(w => w.State == WeaponState.Producing).ToList())
        {
            if (UITick.getItemRemainderSec(gun.ID, gun.ProduceTime) <= 0)
            {
                WeaponDataManager.FinishFabricate(gun.ID);
                Count("gun collected");
                WeaponDataManager.CollectWeapon(gun.ID);
            }
        }
    }

    public void Dispose() => host.Dispose();
}
