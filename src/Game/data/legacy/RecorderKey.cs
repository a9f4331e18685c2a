/*
 * Names the preference entries in which the older daily features keep their state. TimeMgr works
 * with the reward and lottery ones; changing a string abandons the values already saved under it.
 */
namespace Grimhold;

/// <summary>Preference keys of the older daily loop.</summary>
public static class RecorderKey
{
    public const string REWARD_TIMESPAN = "rewardtimespan";
    public const string LOTTERY_TIMESPAWN = "lotterytimespan";
    public const string LOTTERY_STATE = "lotterystate";
    public const string LOTTERY_TIMES = "lotterytimes";
    public const string DAILY_DATE_RECODER = "dailyDateRecorderKey";
    public const string DAILY_ENEGERY_RECODER = "dailyEnegeryRecorderKey";
    public const string DAILY_BOX_RECODER = "dailyBoxRecorderKey";
    public const string LOTTERY_COLD_DOWN = "lotteryColdDown";
    public const string AGREE_TO_SHARE_DATA = "agreeToShareData";
}
