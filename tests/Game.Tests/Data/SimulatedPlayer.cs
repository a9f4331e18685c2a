/*
 * Plays the game's economy without a scene, by calling the static data managers, and records the
 * outcome in Ledger. PlayUntilChapterDone repeats PlayDay, which restarts the scope, moves the
 * fake clock and runs sessions; a session alternates Play with Menus until the energy or the
 * winnable levels run out. Game state lives in the managers and Preferences, while this object
 * keeps what must outlast a restart, such as the one-time flags and the ledger. Battles are not
 * simulated: PickLevel offers levels the strength rule allows, and Play credits each as a win.
 */
using DataCenter;
using Engine;
using Grimhold;
using WeaponType = DataCenter.WeaponType;

namespace Game.Tests.Data;

/// <summary>
/// A free-to-play player driven through the data operations the menus and result pages use, on
/// the fake clock: each day is a new launch with the daily refresh, each session spends the
/// energy there is, a level is won when the gun (or sniper rifle) it needs is strong enough, and
/// between levels the player collects timers, claims awards and spends by its policy.
/// </summary>
public sealed class SimulatedPlayer : IDisposable
{
    /// <summary>
    /// Clock time a level takes, four minutes. Fifteen levels move the clock on by an hour, which
    /// is also how production and upgrade timers advance within a session.
    /// </summary>
    const int LevelSeconds = 240;
    /// <summary>
    /// Limit for each of the two props ReportFight uses, not for both together.
    /// </summary>
    const int PropsPerLevel = 1;
    /// <summary>
    /// Must stay ascending, because PlayDay moves the clock only forward between sessions. With two
    /// sessions a day, the first two hours are used: 8 and 13.
    /// </summary>
    static readonly int[] SessionHours = { 8, 13, 19, 22 };

    readonly DataScope scope;
    readonly GlobalDataHost host = new();
    /// <summary>
    /// One seeded source serves trial choices, random levels, boss awards, boxes and fragments. An
    /// added or removed draw therefore shifts the results of the draws after it, even with the same
    /// seed.
    /// </summary>
    readonly Random random;
    readonly PlayerPolicy policy;
    /// <summary>
    /// Boss levels not to be offered again today, whether they were won or there was too little
    /// energy for them.
    /// </summary>
    readonly HashSet<int> bossesToday = new();
    readonly DateTime start;
    /// <summary>
    /// Null until the first PlayDay, and replaced at every simulated launch.
    /// </summary>
    GlobalData data = null!;
    /// <summary>
    /// This flag and the next are kept here rather than in saved data, so the hand-outs in
    /// HubEvents happen once per player in spite of the daily restarts.
    /// </summary>
    bool sniperShown;
    bool equipmentGranted;
    int levelsPlayed;

    public SimulatedPlayer(DataScope scope, PlayerPolicy policy, int seed)
    {
        this.scope = scope;
        this.policy = policy;
        random = new Random(seed);
        // Midnight of the first day; Day counts from here.
        start = scope.Clock.Now.Date;
    }

    public EconomyLedger Ledger { get; } = new();

    public int Gold => ItemDataManager.GetCurrency(CommonDataType.GOLD);

    public int Diamonds => ItemDataManager.GetCurrency(CommonDataType.DIAMOND);

    public int Dna => ItemDataManager.GetCurrency(CommonDataType.DNA);

    public int GoldEarned => PlayerDataManager.Player.EarnGoldCoins;

    public int GoldUsed => AchievementDataManager.GetAchievementData(AchievementType.USE_GOLD)?.CurrentValue ?? 0;

    /// <summary>
    /// May be a level already won, so callers that want to play it must look at Passed.
    /// </summary>
    public CheckpointData Current => CheckpointDataManager.GetCurrentCheckpoint()!;

    /// <summary>
    /// Judged by present strength, so the answer can change when an upgrade finishes. Null when no
    /// gun other than a sniper rifle is owned.
    /// </summary>
    public WeaponData? MainWeapon => Strongest(w => w.Type != WeaponType.SNIPER_RIFLE);

    public WeaponData? Sniper => Strongest(w => w.Type == WeaponType.SNIPER_RIFLE);

    static WeaponData? Strongest(Func<WeaponData, bool> kind)
        => WeaponDataManager.Weapons.Where(w => WeaponDataManager.IsOwned(w) && kind(w)).OrderByDescending(WeaponDataManager.GetCurrentFightingStrength).FirstOrDefault();

    /// <summary>
    /// No weapon counts as strength 0, which is still enough for a level that requires 0.
    /// </summary>
    static int Strength(WeaponData? weapon) => weapon == null ? 0 : WeaponDataManager.GetCurrentFightingStrength(weapon);

    /// <summary>Plays day after day until the chapter is finished or the days run out; true when it was finished.</summary>
    public bool PlayUntilChapterDone(int chapter, int maxDays)
    {
        // The chapter is tested before each day, so a finished one costs no further day, and
        // maxDays 0 only reports the present state.
        for (int day = 0; day < maxDays; day++)
        {
            if (ChapterDone(chapter))
            {
                return true;
            }

            PlayDay();
        }

        // The last day played may have finished the chapter after the test in the loop.
        return ChapterDone(chapter);
    }

    /// <summary>
    /// Earlier chapters must be finished too, not just the one asked for.
    /// </summary>
    static bool ChapterDone(int chapter)
        => CheckpointDataManager.GetMainLineList().Where(l => (int)l.Chapters <= chapter).All(l => l.Passed);

    void PlayDay()
    {
        // A new launch every day: every manager loads its saved state again.
        scope.Restart();
        // The data object is created after the restart and refreshed before the first session, so
        // that session starts with the new day's state.
        data = host.Create();
        data.RunDailyRefresh();
        bossesToday.Clear();
        // Taken before the sessions, because a long evening can carry the clock past midnight
        // while the hours below still have to count from this day.
        var day = scope.Clock.Now.Date;
        foreach (int hour in SessionHours.Take(policy.SessionsPerDay))
        {
            var at = day.AddHours(hour);
            // A session that overran is not cut back: if the clock already shows 13:20, the 13:00
            // session simply starts then.
            if (scope.Clock.Now < at)
            {
                scope.Clock.Now = at;
            }

            PlaySession();
        }

        // Sets 07:00 of the next day, an hour before the first session, so timers started in the
        // evening have the night to run.
        scope.Clock.Now = day.AddDays(1).AddHours(7);
    }

    void PlaySession()
    {
        // Runs before the first level as well, so timers that ended since the last session and
        // awards that became due can already strengthen the guns.
        Menus();
        while (data.GetEnergy() > 0 && PickLevel() is { } level)
        {
            Play(level);
            Menus();
        }
    }

    /// <summary>The current level when the player is strong enough, else the best paying special level it can win.</summary>
    CheckpointData? PickLevel()
    {
        var current = Current;
        // The main line takes precedence over better paying levels whenever it can be won.
        if (!current.Passed && CanWin(current))
        {
            return current;
        }

        var options = new List<CheckpointData>();
        // The comparison is strict, so gold levels open on the level after the threshold. The
        // preference holds the tries left, which ByType counts down.
        if (current.ID > CheckpointDataManager.OpenGoleLevel && Preferences.GetInt("GOLD_CHECKPOINT", 0) > 0)
        {
            options.AddRange(CheckpointDataManager.GetCheckpoints().Where(l => l.Type == CheckpointType.GOLD && l.Chapters <= current.Chapters));
        }

        if (current.ID > CheckpointDataManager.OpenSniperLevel && CheckpointDataManager.GetSnipeCheckpoint() is { } snipe)
        {
            options.Add(snipe);
        }

        if (current.ID > CheckpointDataManager.OpenBossLevel)
        {
            // A boss is open once a day, in the current chapter and the ones before it.
            options.AddRange(CheckpointDataManager.GetCheckpoints().Where(l => l.Type == CheckpointType.BOSS && l.Chapters <= current.Chapters && !bossesToday.Contains(l.ID)));
        }

        if (current.ID > CheckpointDataManager.OpenWeaponLevel && Preferences.GetInt("WEAPON_TRY_CHECKPOINT", 0) > 0)
        {
            // Has to come before GetTryWeapon below, which supplies the gun the trial is judged
            // by.
            WeaponDataManager.SetTryWeapon();
            var trials = CheckpointDataManager.GetCheckpoints().Where(l => l.Type == CheckpointType.WEAPON).ToList();
            // The count is tested first so that the draw has a range to pick from. "is var trial"
            // matches whatever was drawn and merely names it. The trial is won with the lent
            // weapon, so that weapon's strength is compared, not the player's own.
            if (trials.Count > 0 && trials[random.Next(trials.Count)] is var trial && WeaponDataManager.GetTryWeapon() is { } weapon
                && WeaponDataManager.GetCurrentFightingStrength(weapon) >= trial.RequireFighting)
            {
                options.Add(trial);
            }
        }

        // This draws from the shared source each time it is reached, even if another option is
        // chosen in the end.
        if (current.ID > CheckpointDataManager.OpenRandomLevel && CheckpointDataManager.DrawRandomCheckpoint(random) is { } randomLevel)
        {
            options.Add(randomLevel);
        }

        // Trials skip CanWin because their weapon was tested above. Among equal payers the option
        // added first wins, as the sort is stable; with no option left the result is null and the
        // session ends.
        return options.Where(l => l.Type == CheckpointType.WEAPON || CanWin(l)).OrderByDescending(GoldOf).FirstOrDefault();
    }

    bool CanWin(CheckpointData level)
    {
        // Racing levels are not tied to a gun, so their RequireFighting is not looked at.
        if (level.Type == CheckpointType.RACING)
        {
            return true;
        }

        var gun = level.Type is CheckpointType.SNIPE or CheckpointType.MAINLINE_SNIPE ? Sniper : MainWeapon;
        return Strength(gun) >= level.RequireFighting;
    }

    /// <summary>The gold the result page credits for a win, computed as the page does before it marks the level passed.</summary>
    static int RewardOf(CheckpointData level, CommonDataType type)
    {
        // These types pay from their own award lists; the others pay according to the furthest
        // level passed, and nothing when there is none.
        bool own = level.Type is CheckpointType.MAINLINE or CheckpointType.MAINLINE_SNIPE or CheckpointType.RACING or CheckpointType.SNIPE or CheckpointType.BOSS;
        var source = own ? level : CheckpointDataManager.GetMaxPassedCheckpoint();
        if (source?.AwardItem == null || source.AwardCount == null)
        {
            return 0;
        }

        // The last entry of the type counts if it is listed more than once. A type that is not
        // listed pays 0, which is how a level without DNA is handled.
        int index = source.AwardItem.LastIndexOf((int)type);
        int count = index < 0 ? 0 : source.AwardCount[index];
        // With a count of 500, a first main-line win pays 500, a repeat 50 and a gold level 1000.
        // The "when" covers all three main-line types, and fractions are dropped, so 505 repeats
        // as 50.
        return level.Type switch
        {
            CheckpointType.MAINLINE or CheckpointType.RACING or CheckpointType.MAINLINE_SNIPE when source.Passed => (int)(count * 0.1),
            CheckpointType.GOLD or CheckpointType.WEAPON => count * 2,
            _ => count,
        };
    }

    static int GoldOf(CheckpointData level) => RewardOf(level, CommonDataType.GOLD);

    void Play(CheckpointData level)
    {
        int cost = level.Type == CheckpointType.BOSS ? 2 : 1;
        // Happens when a boss was picked with a single energy left. Marking it as done for today
        // makes PickLevel choose something else; without that the session loop would pick the same
        // boss forever.
        if (data.GetEnergy() < cost)
        {
            bossesToday.Add(level.ID);
            return;
        }

        // SetEnergy takes a change, not a new value.
        data.SetEnergy(-cost);
        scope.Clock.Advance(LevelSeconds);
        levelsPlayed++;
        Ledger.Won(level);
        ReportFight(level);

        // Both rewards must be worked out before SetCheckpointPassed below, or a first win would
        // be paid as a repeat, at a tenth.
        int gold = RewardOf(level, CommonDataType.GOLD);
        int dna = RewardOf(level, CommonDataType.DNA);
        ItemDataManager.SetCurrency(CommonDataType.DNA, dna);
        ItemDataManager.SetCurrency(CommonDataType.GOLD, gold);
        PlayerDataManager.SetStatisticsDatas(PlayerStatistics.CheckpointPassedTimes, 1);
        ByType(level);
        DropFragments();
        PlayerDataManager.AddExperience(10);
        // A loop, since one gain of experience may allow more than one step. The award is fetched
        // before Upgrade so that it belongs to the step being taken; entry 0 is gold, entry 1
        // diamonds.
        while (PlayerDataManager.CanUpgrade())
        {
            var award = PlayerDataManager.GetUpgradeAward();
            PlayerDataManager.Upgrade();
            ItemDataManager.SetCurrency(CommonDataType.GOLD, award[0]);
            ItemDataManager.SetCurrency(CommonDataType.DIAMOND, award[1]);
        }

        // Gold, boss, trial and random levels are not marked as passed and so stay open to be
        // played again.
        if (level.Type is CheckpointType.MAINLINE or CheckpointType.RACING or CheckpointType.MAINLINE_SNIPE or CheckpointType.SNIPE)
        {
            // Remembered before the level is marked, so that the chapter is recorded once, by the
            // win that completes it, and not again on repeats.
            bool wasPassed = level.Passed;
            CheckpointDataManager.SetCheckpointPassed(level);
            if (!wasPassed && level.IsMainLine && CheckpointDataManager.GetMainLineList().Where(l => l.Chapters == level.Chapters).All(l => l.Passed))
            {
                MarkChapter((int)level.Chapters);
            }
        }
    }

    void ByType(CheckpointData level)
    {
        switch (level.Type)
        {
            case CheckpointType.BOSS:
                bossesToday.Add(level.ID);
                DailyMissionSystem.SetDailyMission(DailyMissionType.FINISH_BOSS_CHECKPOINT, 1);
                // The draw may give nothing, in which case the boss pays its normal reward alone.
                if (ItemDataManager.DrawBossExtraAward(level.ID, random) is { } extra)
                {
                    ItemDataManager.CollectItem(extra.AwardID, extra.AwardCount);
                }

                break;
            case CheckpointType.GOLD:
                DailyMissionSystem.SetDailyMission(DailyMissionType.FINISH_GOLD_CHECKPOINT, 1);
                // Uses up one of the tries PickLevel looks for; without this, gold levels would be
                // offered as long as energy lasts.
                Preferences.SetInt("GOLD_CHECKPOINT", Preferences.GetInt("GOLD_CHECKPOINT", 0) - 1);
                break;
            case CheckpointType.WEAPON:
                Preferences.SetString(WeaponDataManager.FirstWeaponPushKey, "false");
                Preferences.SetInt("WEAPON_TRY_CHECKPOINT", Preferences.GetInt("WEAPON_TRY_CHECKPOINT", 0) - 1);
                break;
            // Types numbered above 10 are treated as random levels, so a new enum member's number
            // decides whether it lands here. The mission counts all of them, while the achievement
            // depends on the kind.
            case > (CheckpointType)10:
                DailyMissionSystem.SetDailyMission(DailyMissionType.FINISH_RANDOM_CHECKPOINT, 1);
                var kind = level.Type switch
                {
                    CheckpointType.CONVOY => AchievementType.CONVOY_CHECKPOINT,
                    CheckpointType.BATTERY => AchievementType.DEFENSE_CHECKPOINT,
                    CheckpointType.CARRY => AchievementType.TRANSPORT_CHECKPOINT,
                    CheckpointType.WIPE_OUT => AchievementType.WIPEOUT_CHECKPOINT,
                    _ => AchievementType.NONE,
                };
                AchievementDataManager.SetAchievementValue(kind, 1);
                break;
        }
    }

    /// <summary>The kills of a level as the game scene reports them, and the props the player uses.</summary>
    void ReportFight(CheckpointData level)
    {
        // Kills grow with the level ID up to 60. Level 8 gives 28 kills, 7 headshots and 3 elites;
        // from level 60 on it stays at 80, 20 and 9, the divisions dropping remainders.
        int kills = 20 + System.Math.Min(level.ID, 60);
        int heads = kills / 4;
        int elites = 2 + System.Math.Min(level.ID, 60) / 8;
        AchievementDataManager.SetAchievementValue(AchievementType.KILL_ENEMY, kills);
        AchievementDataManager.SetAchievementValue(AchievementType.HEADSHOT, heads);
        // All kills are credited to this achievement as well, whichever gun is in hand.
        AchievementDataManager.SetAchievementValue(AchievementType.MACHINEGUN_KILL, kills);
        AchievementDataManager.SetAchievementValue(AchievementType.KILL_INFERNALMOBS_SPITTER, elites);
        DailyMissionSystem.SetDailyMission(DailyMissionType.KILL_ZOMBIE, kills);
        DailyMissionSystem.SetDailyMission(DailyMissionType.HEAD_SHOOT, heads);
        DailyMissionSystem.SetDailyMission(DailyMissionType.KILL_ELITE, elites);
        PlayerDataManager.SetStatisticsDatas(PlayerStatistics.KillZombieCounts, kills);
        foreach (var (prop, kind) in new[] { (4001, AchievementType.USE_MEDKIT), (4003, AchievementType.USE_GRENADE) })
        {
            // Stops at the limit or when the stock is empty, so an achievement counts props that
            // were really used.
            for (int i = 0; i < PropsPerLevel && PropDataManager.GetPropData(prop)!.Count > 0; i++)
            {
                PropDataManager.UseProp(prop);
                AchievementDataManager.SetAchievementValue(kind, 1);
            }
        }
    }

    void DropFragments() => Ledger.Fragments += FragmentDrops.Roll(data, random);

    void Menus()
    {
        // The order matters: hand-outs and finished timers may change the best gun, and claims
        // bring in the money that Spend then uses.
        HubEvents();
        FinishTimers();
        Claim();
        Spend();
    }

    /// <summary>What the hub and the map hand out as the player reaches them.</summary>
    void HubEvents()
    {
        if (!sniperShown && Current.ID > CheckpointDataManager.OpenSniperLevel)
        {
            sniperShown = true;
            // Given without payment, as soon as the current level lies beyond the sniper
            // threshold.
            WeaponDataManager.CollectWeapon(2101);
        }

        if (!equipmentGranted && Current.ID > 10)
        {
            equipmentGranted = true;
            foreach (int id in new[] { 3001, 3002, 3003 })
            {
                ItemDataManager.CollectItem(id, 1);
                // Adding 4 turns a piece's part number into its EquipmentPosition value, so part 1
                // goes to position 5. Renumbering that enum would put pieces in the wrong place.
                PlayerDataManager.Equip((EquipmentPosition)(EquipmentDataManager.GetEquipmentData(id)!.Part + 4), id);
            }
        }

        // Equips only when the strongest gun has changed since it was last put in hand.
        if (MainWeapon is { } main && PlayerDataManager.Player.Weapon1 != main.ID)
        {
            PlayerDataManager.Equip(EquipmentPosition.Weapon1, main.ID);
        }
    }

    void FinishTimers()
    {
        foreach (var part in WeaponPartSystem.WeaponParts.Where(p => p.State == WeaponAttributeState.UPGRADE))
        {
            // Measures from the time StartPart recorded under the same cooldown name, and counts a
            // part as done once the elapsed time reaches its upgrade time.
            if (GameTimeManager.CalculateTimeToNow(WeaponPartSystem.GetCooldownName(part)) >= WeaponPartSystem.GetUpgradeTime(part))
            {
                WeaponPartSystem.FinishUpgrade(part);
                Ledger.PartUpgrades++;
            }
        }

        foreach (var weapon in WeaponDataManager.Weapons.Where(w => w.State == WeaponState.Producing))
        {
            // The timer was started under the gun's ID when production was paid for; zero or less
            // means it has run out.
            if (UITick.getItemRemainderSec(weapon.ID, weapon.ProduceTime) <= 0)
            {
                WeaponDataManager.FinishFabricate(weapon.ID);
                WeaponDataManager.CollectWeapon(weapon.ID);
                Ledger.Events.Add($"day {Day:0.0}: produced gun {weapon.ID}");
            }
        }

        foreach (var piece in EquipmentDataManager.Equipments.Where(p => p.State is EquipmentState.Producing or EquipmentState.Upgrading))
        {
            // Entry 0 is the production time and entry n the upgrade time from level n, so a piece
            // at level 2 that is being upgraded uses entry 2.
            int seconds = piece.RequiredTime![piece.State == EquipmentState.Producing ? 0 : piece.Level];
            if (UITick.getItemRemainderSec(piece.ID, seconds) > 0)
            {
                continue;
            }

            // A newly made piece must also be collected, whereas an upgraded one is already the
            // player's.
            if (piece.State == EquipmentState.Producing)
            {
                EquipmentDataManager.FinishFabricate(piece.ID);
                EquipmentDataManager.Collect(piece.ID);
            }
            else
            {
                EquipmentDataManager.FinishUpgrade(piece.ID);
            }

            Ledger.EquipmentSteps++;
        }

        foreach (var prop in PropDataManager.Props.Where(p => p.State == PropState.Producing))
        {
            if (UITick.getItemRemainderSec(prop.ID, prop.FabricateTime) <= 0)
            {
                PropDataManager.FinishFabricate(prop.ID);
                // One finished batch yields FabricateNumber units, while the ledger counts it as a
                // single batch.
                PropDataManager.CollectProp(prop.ID, prop.FabricateNumber);
                Ledger.PropBatches++;
            }
        }
    }

    void Claim()
    {
        // Copied to a list first, because receiving an award changes the state the filter reads.
        foreach (var award in LogonAwardSystem.LogonAwards.Where(a => a.State == 1).ToList())
        {
            ItemDataManager.CollectItem(award.AwardItem, award.AwardCount);
            LogonAwardSystem.SetAwardReceived(award);
        }

        // Grows by a tenth per chapter: 1.0 in chapter 1, 1.3 in chapter 4.
        float ratio = 1 + 0.1f * ((int)Current.Chapters - 1);
        foreach (var mission in DailyMissionSystem.GetCurrentMissions().Where(m => m.State == 1).ToList())
        {
            // When the system refuses the claim, neither items nor the ledger entry may follow.
            if (!DailyMissionSystem.GetAward(mission))
            {
                continue;
            }

            Ledger.ClaimedMissions++;
            for (int i = 0; i < mission.AwardID!.Length; i++)
            {
                // Only item IDs 1 to 3 are scaled, with fractions dropped: 25 in chapter 4 becomes
                // 32. Other items are handed out in the listed number.
                int count = mission.AwardID[i] is >= 1 and <= 3 ? (int)(mission.AwardCount![i] * ratio) : mission.AwardCount![i];
                ItemDataManager.CollectItem(mission.AwardID[i], count);
            }
        }

        // Searched afresh after every claim, because the same achievement may be due again for its
        // next stage. The award is read before EarnAward moves it on.
        while (AchievementDataManager.Achievements.FirstOrDefault(a => a.Reached && !a.Completed) is { } achievement)
        {
            var (item, count) = AchievementDataManager.GetCurrentAward(achievement)!.Value;
            ItemDataManager.CollectItem(item, count);
            AchievementDataManager.EarnAward(achievement);
            Ledger.ClaimedAchievements++;
        }

        // The call itself does the receiving and returns false when nothing is left, so the body
        // is empty.
        while (LevelPassGiftSystem.ReceiveCurrent())
        {
        }

        EachLevelGiftSystem.SetReceiveState();
    }

    void Spend()
    {
        OpenBoxes();
        // Gun buying comes before the upgrades and so has first call on the gold. The two upgrade
        // calls below run even while saving; props, equipment and talents are what wait.
        bool saving = BuyGun();
        UpgradeMain();
        UpgradeSniper();

        // While saving for a gun it cannot afford yet, nothing else is bought.
        if (saving)
        {
            return;
        }

        if (policy.KeepsProps)
        {
            ProduceProps();
        }

        if (policy.BuysEquipment)
        {
            ImproveEquipment();
        }

        if (policy.LearnsTalents)
        {
            LearnTalents();
        }
    }

    void OpenBoxes()
    {
        foreach (var (key, kind) in new[] { (CommonDataType.BOX_COPPER, 0), (CommonDataType.BOX_SILVER, 1), (CommonDataType.BOX_GOLDEN, 2) })
        {
            // Needs both a box in stock and the manager's consent; the box is taken from the stock
            // before it is opened.
            while (ItemDataManager.GetCurrency(key) > 0 && BoxDataManager.CanOpen(kind))
            {
                ItemDataManager.SetCurrency(key, -1);
                BoxDataManager.OpenBox(kind, random);
                Ledger.BoxesOpened++;
            }
        }
    }

    /// <summary>
    /// A stronger gun when the current one cannot reach the levels a few steps ahead: produced when
    /// unlocked, else bought. True while such a gun is needed but not yet affordable.
    /// </summary>
    bool BuyGun()
    {
        var main = MainWeapon!;
        // The highest requirement among the next six plain main-line levels, the current one
        // included, or 0 when none are left, in which case no gun is bought.
        int need = NeedAhead();
        // The gun is judged by what it can become, not by its strength today, so one that still
        // has room for upgrades is not replaced.
        int mainMax = WeaponDataManager.GetMaxFightingStrength(main);
        if (mainMax >= need || WeaponDataManager.Weapons.Any(w => w.State == WeaponState.Producing && w.Type != WeaponType.SNIPER_RIFLE))
        {
            return false;
        }

        // The weakest gun that reaches far enough, else a clearly stronger one.
        var better = WeaponDataManager.Weapons
            .Where(w => w.Type != WeaponType.SNIPER_RIFLE && !WeaponDataManager.IsOwned(w) && w.State != WeaponState.Producing
                        && WeaponDataManager.GetMaxFightingStrength(w) > mainMax * 1.15)
            .OrderBy(w => WeaponDataManager.GetMaxFightingStrength(w) >= need ? 0 : 1)
            .ThenBy(WeaponDataManager.GetInitFightingStrength)
            .ToList();
        // With mainMax 1000 and need 1400, guns reaching 1500 and 1800 come first, the one weaker
        // at the start leading, and one reaching 1200 comes last. Anything at or below 1150 was
        // left out. The first that can be paid for is taken.
        foreach (var gun in better)
        {
            if (gun.State == WeaponState.ReadyToProduce && Gold >= gun.ProducePrice)
            {
                Pay(CommonDataType.GOLD, gun.ProducePrice, "gun production");
                WeaponDataManager.StartFabricate(gun.ID);
                // Starts the timer FinishTimers reads for this gun. False is returned because the
                // gold is already spent and there is nothing left to save for.
                UITick.setItemSec(gun.ID, 1);
                return false;
            }

            // PriceOf gives null for a currency the policy will not spend on guns, which rules the
            // purchase out.
            if (gun.State == WeaponState.Locked && PriceOf(gun) is { } c && ItemDataManager.GetCurrency(c) >= gun.UnlockPrice)
            {
                Pay(c, gun.UnlockPrice, "gun purchase");
                WeaponDataManager.CollectWeapon(gun.ID);
                Ledger.Events.Add($"day {Day:0.0}: bought gun {gun.ID} for {gun.UnlockPrice} {c}");
                return false;
            }
        }

        // Saving makes sense only if money can get one of the guns. When the policy refuses every
        // price and nothing can be produced, false keeps the other spending going.
        return better.Any(w => w.State == WeaponState.ReadyToProduce || PriceOf(w) != null);
    }

    /// <summary>The strength the main line asks for a few levels ahead.</summary>
    int NeedAhead() => CheckpointDataManager.GetMainLineList().Where(l => l.ID >= Current.ID && l.Type == CheckpointType.MAINLINE).Take(6)
        .Select(l => l.RequireFighting).DefaultIfEmpty(0).Max();

    /// <summary>The currency the policy will pay a gun's outright price in, or null.</summary>
    CommonDataType? PriceOf(WeaponData gun) => gun.UnlockType switch
    {
        ItemUnlockType.GOLD => CommonDataType.GOLD,
        ItemUnlockType.DIAMOND when policy.SpendsDiamondsOnGuns => CommonDataType.DIAMOND,
        ItemUnlockType.DNA when policy.SpendsDnaOnGuns => CommonDataType.DNA,
        _ => null,
    };

    /// <summary>Raises the gun in hand while it can reach the levels ahead, else the gun that can go furthest.</summary>
    void UpgradeMain()
    {
        var main = MainWeapon!;
        var owned = WeaponDataManager.Weapons.Where(w => WeaponDataManager.IsOwned(w) && w.Type != WeaponType.SNIPER_RIFLE);
        // When the gun in hand cannot reach the levels ahead even fully upgraded, gold goes to the
        // owned gun with the highest limit, which may be weaker today.
        var gun = WeaponDataManager.GetMaxFightingStrength(main) >= NeedAhead() ? main : owned.OrderByDescending(WeaponDataManager.GetMaxFightingStrength).First();
        StartPart(WeaponPartSystem.GetWaponPartData(gun.ID, WeaponPartEnum.BULLET)!, "gun upgrades");
    }

    void UpgradeSniper()
    {
        // Looks at sniper levels of the main line not yet won, up to two IDs past the current one:
        // at level 20, those up to 22. With none in sight the need is 0 and nothing is spent.
        var needed = CheckpointDataManager.GetCheckpoints()
            .Where(l => l.Type is CheckpointType.MAINLINE_SNIPE && !l.Passed && l.ID <= Current.ID + 2)
            .Select(l => l.RequireFighting).DefaultIfEmpty(0).Max();
        if (Sniper is not { } best || Strength(best) >= needed)
        {
            return;
        }

        // The rifle worth raising is the one that can go furthest, not the one strongest today.
        var sniper = WeaponDataManager.Weapons.Where(w => WeaponDataManager.IsOwned(w) && w.Type == WeaponType.SNIPER_RIFLE)
            .OrderByDescending(WeaponDataManager.GetMaxFightingStrength).First();

        if (WeaponDataManager.GetMaxFightingStrength(sniper) < needed)
        {
            // One rifle in production is enough; wait for it rather than pay for another.
            if (WeaponDataManager.Weapons.Any(w => w.Type == WeaponType.SNIPER_RIFLE && w.State == WeaponState.Producing))
            {
                return;
            }

            // The comparison relies on the order of WeaponState: it lets through ReadyToProduce
            // and the states numbered below it.
            foreach (var better in WeaponDataManager.Weapons.Where(w => w.Type == WeaponType.SNIPER_RIFLE && w.State <= WeaponState.ReadyToProduce
                                                                       && WeaponDataManager.GetMaxFightingStrength(w) >= needed))
            {
                if (better.State == WeaponState.ReadyToProduce && Gold >= better.ProducePrice)
                {
                    Pay(CommonDataType.GOLD, better.ProducePrice, "sniper production");
                    WeaponDataManager.StartFabricate(better.ID);
                    UITick.setItemSec(better.ID, 1);
                    break;
                }

                if (better.State == WeaponState.Locked && PriceOf(better) is { } currency && ItemDataManager.GetCurrency(currency) >= better.UnlockPrice)
                {
                    Pay(currency, better.UnlockPrice, "sniper purchase");
                    WeaponDataManager.CollectWeapon(better.ID);
                    Ledger.Events.Add($"day {Day:0.0}: bought sniper rifle {better.ID} for {better.UnlockPrice} {currency}");
                    break;
                }
            }

            // Leaves whether or not a rifle was obtained, since upgrading the present one could
            // not meet the need.
            return;
        }

        // Cheapest part first, so limited gold starts as many upgrades as it can. StartPart reads
        // the gold again for each one.
        foreach (var part in WeaponDataManager.GetAllParts(sniper).OrderBy(WeaponPartSystem.GetUpgradePrice))
        {
            StartPart(part, "sniper upgrades");
        }
    }

    void StartPart(WeaponPartData part, string book)
    {
        int price = WeaponPartSystem.GetUpgradePrice(part);
        // Does nothing, without an error, when the part is busy, has no positive price or costs
        // more than the gold at hand, so callers need not check first.
        if (part.State != WeaponAttributeState.IDEL || price <= 0 || Gold < price)
        {
            return;
        }

        Pay(CommonDataType.GOLD, price, book);
        WeaponPartSystem.StartUpgrade(part);
        // FinishTimers measures the upgrade from this moment under the same name.
        GameTimeManager.RecordTime(WeaponPartSystem.GetCooldownName(part));
    }

    void ProduceProps()
    {
        foreach (var prop in PropDataManager.Props.Where(p => p.ID is 4001 or 4003 && p.Count < 3 && PropDataManager.CanFabricate(p)))
        {
            // Buys only when the gold covers three batches, so one batch takes at most a third of
            // it: a price of 100 needs 300 in hand.
            if (Gold >= 3 * prop.FabricatePrice)
            {
                Pay(CommonDataType.GOLD, prop.FabricatePrice, "props");
                PropDataManager.StartFabricate(prop.ID);
                UITick.setItemSec(prop.ID, 1);
            }
        }
    }

    /// <summary>Gold left over beyond the next gun upgrade goes into the worn pieces.</summary>
    void ImproveEquipment()
    {
        var bullet = WeaponPartSystem.GetWaponPartData(MainWeapon!.ID, WeaponPartEnum.BULLET)!;
        // Two bullet upgrades' worth of gold stays untouched. With an upgrade at 400 and a piece
        // at 500, 1300 gold is needed; the test is repeated for each piece with the gold then
        // left.
        int reserve = 2 * WeaponPartSystem.GetUpgradePrice(bullet);
        foreach (var piece in EquipmentDataManager.Equipments.Where(p => p.State is EquipmentState.ReadyToUpgrade or EquipmentState.ReadyToProduce))
        {
            int price = EquipmentDataManager.GetNextPrice(piece);
            // A price of zero or less is taken as no further step to buy.
            if (price <= 0 || Gold < price + reserve)
            {
                continue;
            }

            Pay(CommonDataType.GOLD, price, "equipment");
            if (piece.State == EquipmentState.ReadyToProduce)
            {
                EquipmentDataManager.StartFabricate(piece.ID);
            }
            else
            {
                EquipmentDataManager.StartUpgrade(piece.ID);
            }

            // Production and upgrade share this one timer under the piece's ID; FinishTimers tells
            // them apart by state.
            UITick.setItemSec(piece.ID, 1);
        }
    }

    void LearnTalents()
    {
        int root = RoleDataManager.GetRoleData(PlayerDataManager.Player.Role)!.TalentTree;
        // The cost is read again on each pass, and the loop ends when it is not positive, the DNA
        // does not cover it or no talent can be raised. The lowest tier goes first.
        while (TalentDataManager.GetUpgradeCost(root) is > 0 and var cost && Dna >= cost
               && TalentDataManager.GetTalentTree(root).Where(TalentDataManager.CanUpgrade).OrderBy(t => t.Tier).FirstOrDefault() is { } talent)
        {
            Pay(CommonDataType.DNA, cost, "talents");
            TalentDataManager.Upgrade(talent.ID);
        }
    }

    void Pay(CommonDataType currency, int amount, string what)
    {
        // Callers check the balance beforehand, so a refusal means their check and the manager
        // disagree. Failing here keeps the ledger from recording money that was not spent.
        Assert.True(ItemDataManager.SetCurrency(currency, -amount), $"{what}: {amount} {currency} could not be paid");
        var book = currency switch
        {
            CommonDataType.GOLD => Ledger.GoldSpent,
            CommonDataType.DIAMOND => Ledger.DiamondsSpent,
            _ => Ledger.DnaSpent,
        };
        Ledger.Spend(book, what, amount);
    }

    /// <summary>
    /// Days with fractions since the first midnight: 19:12 on the second day is 1.8.
    /// </summary>
    double Day => (scope.Clock.Now - start).TotalDays;

    void MarkChapter(int chapter)
    {
        var main = MainWeapon!;
        // A snapshot taken after the winning level's rewards are credited but before the next
        // Menus call can spend them.
        Ledger.Chapters.Add(new ChapterMark(
            chapter,
            System.Math.Round(Day, 2),
            GoldEarned,
            GoldUsed,
            AchievementDataManager.GetAchievementData(AchievementType.GAIN_DNA)?.CurrentValue ?? 0,
            PlayerDataManager.Player.EarnDiamonds,
            main.ID,
            Strength(main),
            Strength(Sniper),
            WeaponDataManager.Weapons.Count(WeaponDataManager.IsOwned),
            TalentDataManager.GetCurrentPoints(RoleDataManager.GetRoleData(PlayerDataManager.Player.Role)!.TalentTree, 0),
            levelsPlayed));
    }

    /// <summary>
    /// Releases the host created here; the scope was passed in and stays with the caller.
    /// </summary>
    public void Dispose() => host.Dispose();
}
