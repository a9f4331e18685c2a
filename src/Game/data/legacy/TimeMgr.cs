/*
 * Runs two countdowns that go on while the game is closed, by storing wall-clock stamps in the
 * preferences and subtracting them from the current time. InitColdDownData rebuilds the state from
 * those entries, and OnStep then lowers both countdowns by real elapsed time and hands back draws.
 * DoLottery spends a draw, saves everything and reloads it through SaveTimeRecorder. Init has to
 * run before the first step, or that step counts the whole time since startup as elapsed.
 */
using System.Globalization;
using Engine;

namespace Grimhold;

/// <summary>
/// The older real-time clock of a reward mode (180 s cooldown) and a three-slot draw (120 s per
/// draw, at most three in hand). Stamps are seconds from 2017-12-01 00:00 UTC. Nothing creates it.
/// </summary>
public sealed class TimeMgr : Singleton<TimeMgr>
{
    public const float RewardModeInterval = 180;
    public const float LotteryInterval = 120;
    public const int maxLotteryTimes = 3;
    static readonly DateTime Epoch = new(2017, 12, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Age of each slot: 0 is free, and a drawn slot grows by 1 with each draw, so the largest
    /// value marks the oldest draw.
    /// </summary>
    readonly int[] lotteryState = new int[3];
    int lotteryTimes;
    float createTime;
    float timePassed;
    float preFrameRealtime;

    public event Action? OnRefreshLotteryTimes;

    public event Action? OnTimeTick;

    public float RewardModeColdDown { get; set; }

    public float LotteryColdDown { get; set; }

    public int LotteryTimes => lotteryTimes;

    /// <summary>A separate set-up, not the manager's own Init; nothing calls it.</summary>
    public new void Init()
    {
        createTime = GameTime.RealSinceStartup;
        InitColdDownData();
        preFrameRealtime = GameTime.RealSinceStartup;
    }

    public void InitColdDownData()
    {
        LoadLotteryState();
        lotteryTimes = Preferences.GetInt(RecorderKey.LOTTERY_TIMES, maxLotteryTimes);
        // With 50 s elapsed this gives 130. A missing stamp reads as 0, which makes the elapsed
        // time huge and the cooldown 0.
        RewardModeColdDown = System.Math.Clamp(RewardModeInterval - GetTotalSecondsUtcNow(RecorderKey.REWARD_TIMESPAN), 0, RewardModeInterval);
        float since = GetTotalSecondsUtcNow(RecorderKey.LOTTERY_TIMESPAWN);
        float stored = Preferences.GetFloat(RecorderKey.LOTTERY_COLD_DOWN, 0);
        // Math.Clamp throws when its minimum exceeds its maximum, so a negative stored value is
        // raised to 0 for the upper bound.
        LotteryColdDown = System.Math.Clamp(stored - since, 0, System.Math.Max(stored, 0));
        // Frees one slot per whole interval: 250 s / 120 gives 2. The draw count is not raised
        // here; OnStep does that, one draw per step.
        AddLotteryTime((int)since / (int)LotteryInterval);
    }

    /// <summary>Reads "lotterystate" ("0_0_0" when absent); a malformed value starts from zeros (logged) instead of failing.</summary>
    public void LoadLotteryState()
    {
        var pieces = Preferences.GetString(RecorderKey.LOTTERY_STATE, "0_0_0").Split('_');
        for (int i = 0; i < lotteryState.Length; i++)
        {
            if (i < pieces.Length && int.TryParse(pieces[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
            {
                lotteryState[i] = value;
            }
            else
            {
                Log.Warning($"\"{RecorderKey.LOTTERY_STATE}\" is malformed; slot {i} starts at 0.");
                lotteryState[i] = 0;
            }
        }
    }

    /// <summary>
    /// Writes the form LoadLotteryState splits, such as "1_2_0". The caller has to flush.
    /// </summary>
    public void SaveLotteryState()
        => Preferences.SetString(RecorderKey.LOTTERY_STATE, string.Join("_", lotteryState.Select(v => v.ToString(CultureInfo.InvariantCulture))));

    public int GetLotteryState(int index) => lotteryState[index];

    /// <summary>The slot with the largest value; the first on ties.</summary>
    public int GetMaxLotteryIndex()
    {
        int best = 0;
        for (int i = 1; i < lotteryState.Length; i++)
        {
            if (lotteryState[i] > lotteryState[best])
            {
                best = i;
            }
        }

        return best;
    }

    public void AddLotteryTime(int times)
    {
        for (int i = 0; i < times; i++)
        {
            // Frees the oldest draw first. Once the slots are all 0, further rounds change
            // nothing.
            lotteryState[GetMaxLotteryIndex()] = 0;
        }
    }

    /// <summary>Seconds since the stamp stored under <paramref name="key"/> (0 when absent).</summary>
    public float GetTotalSecondsUtcNow(string key) => NowStamp() - Preferences.GetFloat(key, 0);

    public void SaveTimeRecorder(string key)
    {
        Preferences.SetFloat(key, NowStamp());
        Preferences.Flush();
        InitColdDownData();
        OnTimeTick?.Invoke();
    }

    /// <summary>
    /// Lowers the count without testing it, so the caller checks beforehand that a draw is in hand.
    /// </summary>
    public void DoLottery(int index)
    {
        for (int i = 0; i < lotteryState.Length; i++)
        {
            // The chosen slot starts to age and occupied ones grow older: from 0_0_0, drawing slot
            // 1 gives 0_1_0, then drawing slot 0 gives 1_2_0.
            if (i == index || lotteryState[i] != 0)
            {
                lotteryState[i] += 1;
            }
        }

        SaveLotteryState();
        lotteryTimes--;
        LotteryColdDown += LotteryInterval;
        Preferences.SetFloat(RecorderKey.LOTTERY_COLD_DOWN, LotteryColdDown);
        Preferences.SetInt(RecorderKey.LOTTERY_TIMES, lotteryTimes);
        Preferences.Flush();
        // This reloads slots, count and cooldown from the preferences, so all three must be
        // written before it or the draw would be undone.
        SaveTimeRecorder(RecorderKey.LOTTERY_TIMESPAWN);
        OnTimeTick?.Invoke();
        OnRefreshLotteryTimes?.Invoke();
    }

    public void RegisterTimeTick(Action callback)
    {
        OnTimeTick += callback;
        // Called at once so that a new listener shows current values without waiting for the next
        // tick.
        callback();
    }

    public void RemoveTimeTick(Action callback) => OnTimeTick -= callback;

    protected override void OnStep()
    {
        float now = GameTime.RealSinceStartup;
        float delta = now - preFrameRealtime;
        timePassed = now - createTime;
        // The old value serves as the upper bound, so it must not be negative or Math.Clamp
        // throws.
        RewardModeColdDown = System.Math.Clamp(RewardModeColdDown - delta, 0, RewardModeColdDown);
        if (lotteryTimes <= 2)
        {
            LotteryColdDown = System.Math.Clamp(LotteryColdDown - delta, 0, LotteryColdDown);
            // Each missing draw adds 120 s. With none in hand and 360 s to go, draws return when
            // the cooldown falls to 240, 120 and 0.
            if (LotteryColdDown - (2 - lotteryTimes) * LotteryInterval <= 0)
            {
                lotteryTimes++;
                AddLotteryTime(1);
            }
        }

        if (timePassed >= 1)
        {
            timePassed -= 1;
            // Restarting from now gives one tick after a long frame, not one for each second
            // missed.
            createTime = now;
            OnTimeTick?.Invoke();
        }

        preFrameRealtime = now;
    }

    static float NowStamp() => (float)(WallClock.UtcNow - Epoch).TotalSeconds;
}
