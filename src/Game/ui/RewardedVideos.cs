using Engine;

namespace Grimhold;

/// <summary>
/// A page's rewarded videos: only the answer to its latest request counts, and only once; a page that has gone
/// (or was answered another way) calls <see cref="Drop"/> and hears nothing more.
/// </summary>
public sealed class RewardedVideos
{
    private int _latest;

    /// <summary>
    /// Shows a video whose answer goes to <paramref name="answered"/> while <paramref name="stillThere"/> (when given)
    /// holds; with no video ready it says so and returns false.
    /// </summary>
    public bool Show(Action<bool, string> answered, Func<bool>? stillThere = null)
    {
        if (!AdService.IsRewardedVideoReady)
        {
            Singleton<UiManager>.Instance?.ShowMessage(GameText.Get("NO_VIDEO"), 1f);
            return false;
        }
        var request = ++_latest;
        AdService.ShowRewardedVideo((completed, advertiser) =>
        {
            if (request != _latest || stillThere?.Invoke() == false) return;
            _latest++;
            answered(completed, advertiser);
        });
        return true;
    }

    /// <summary>Whatever request is still out goes unanswered.</summary>
    public void Drop() => _latest++;
}
