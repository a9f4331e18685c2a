using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// Skips a running job: by a rewarded video while skip videos are left (where the panel offers them), else by
/// diamonds priced from the stamp at the tap. The video's answer is bound to the job asked for, so a video that
/// closes after the countdown finished the job, or while another item is selected, grants nothing.
/// </summary>
public static class ItemSkip
{
    public enum Outcome
    {
        /// <summary>The job finished (paid, or free because its time was already over).</summary>
        Completed,

        /// <summary>A video was asked for; the job finishes when it is watched to the end.</summary>
        VideoRequested,

        /// <summary>No video could be shown; nothing was spent.</summary>
        NoVideo,

        /// <summary>Not enough diamonds: the lack-of-money popup shows the whole price.</summary>
        Short,

        /// <summary>The item no longer runs the job; nothing happened.</summary>
        NotRunning,
    }

    /// <summary>
    /// Skips <paramref name="job"/>. <paramref name="granted"/> runs once the job is finished by this skip (at
    /// once, or when the video ends); <paramref name="costTag"/> is the spending record's tag.
    /// </summary>
    public static Outcome Request(ItemJob job, bool videosOffered, int itemId, int costTag, Action<ItemJob> granted)
    {
        if (!job.IsRunning) return Outcome.NotRunning;
        if (job.SecondsLeft <= 0)
        {
            // The stamp says the job is over already: it finishes free, as its countdown would.
            if (job.TryComplete()) granted(job);
            return Outcome.Completed;
        }
        var global = Singleton<GlobalData>.Instance;
        if (videosOffered && global is { SpeedUpAdvertisementCount: > 0 })
        {
            if (!AdService.IsRewardedVideoReady)
            {
                // No fill: keep the allowance rather than spend a video that never plays.
                Singleton<UiManager>.Instance?.ShowMessage(GameText.Get("NO_VIDEO"), 1f);
                return Outcome.NoVideo;
            }
            global.SpeedUpAdvertisementCount -= 1;
            AdService.ShowRewardedVideo((completed, advertiser) =>
            {
                Log.Debug("Closed rewarded from: " + advertiser + " -> Completed " + completed);
                if (completed && job.TryComplete()) granted(job);
            });
            return Outcome.VideoRequested;
        }
        var price = job.SkipPrice;
        if (!ItemPurse.TryPay(CommonDataType.DIAMOND, price, ItemPurse.Shortage.WholePrice)) return Outcome.Short;
        GameLogManager.SendCostLog((int)CommonDataType.DIAMOND, price, itemId, costTag);
        if (job.TryComplete()) granted(job);
        return Outcome.Completed;
    }
}
