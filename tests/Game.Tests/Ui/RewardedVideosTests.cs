/*
 * Runs RewardedVideos against the ad service in a headless world and collects the answers in a
 * list, so that their number, order and outcome can all be compared. Frames are stepped after each
 * request, because answers are awaited over frames rather than read from the return value.
 */
using Engine;

namespace Grimhold.Tests.Ui;

/// <summary>A page's rewarded videos: the latest request is answered, once; a dropped request, a gone page and no fill are not.</summary>
public sealed class RewardedVideosTests : IDisposable
{
    private readonly PagesWorld _world = new();
    private readonly RewardedVideos _videos = new();
    private readonly List<string> _answers = [];

    public RewardedVideosTests()
    {
        AdService.Initialize();
        // Lets a video finish without a player; the test for no fill replaces these settings.
        AdService.Settings = new AdSettings { InstantCompletion = true };
    }

    public void Dispose()
    {
        AdService.Reset();
        _world.Dispose();
    }

    /// <summary>
    /// Tags each answer with its request's name, which shows whose callback ran and whether the
    /// video was completed.
    /// </summary>
    private Action<bool, string> Answer(string name) => (completed, _) => _answers.Add(name + (completed ? " watched" : " skipped"));

    [Fact]
    public void Only_the_latest_request_is_answered_and_a_dropped_or_gone_one_is_not()
    {
        Assert.True(_videos.Show(Answer("first")));
        // The second request is accepted while the first is still unanswered and takes its place.
        Assert.True(_videos.Show(Answer("second")));
        _world.Session.Frames(3);
        Assert.Equal(["second watched"], _answers);

        _videos.Show(Answer("dropped"));
        _videos.Drop();
        _world.Session.Frames(3);
        // The stillThere check returns false, as it would for a page that has gone, and that
        // withholds the answer.
        _videos.Show(Answer("gone"), stillThere: () => false);
        _world.Session.Frames(3);
        Assert.Equal(["second watched"], _answers);
    }

    [Fact]
    public void With_no_video_to_show_the_player_is_told_and_nothing_is_answered()
    {
        AdService.Settings = new AdSettings { NoFill = true };

        Assert.False(_videos.Show(Answer("none")));
        _world.Session.Frames(3);

        Assert.Empty(_answers);
        Assert.True(_world.Active(PageName.MessagePopup));
    }
}
