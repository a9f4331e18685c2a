/*
 * Requests are issued straight to RewardedVideos and PendingVideo with no page around them, the
 * session is stepped so answers can arrive, and the callbacks' records are compared. AdService is
 * static state shared by the tests, so the constructor initializes it with instant completion and
 * Dispose resets it before the world is disposed.
 */
using Engine;

namespace Grimhold.Tests.Ui;

/// <summary>
/// The pages' rewarded video requests. A menu page's latest request is answered, once; a dropped request, a gone page
/// and no fill are not. A flow page waits for one video at a time and acts only on its answer.
/// </summary>
public sealed class VideoRequestTests : IDisposable
{
    private readonly PagesWorld _world = new();
    private readonly RewardedVideos _videos = new();
    private readonly List<string> _answers = [];

    public VideoRequestTests()
    {
        AdService.Initialize();
        AdService.Settings = new AdSettings { InstantCompletion = true };
    }

    public void Dispose()
    {
        AdService.Reset();
        _world.Dispose();
    }

    private Action<bool, string> Answer(string name) => (completed, _) => _answers.Add(name + (completed ? " watched" : " skipped"));

    [Fact]
    public void Only_the_latest_request_is_answered_and_a_dropped_or_gone_one_is_not()
    {
        Assert.True(_videos.Show(Answer("first")));
        Assert.True(_videos.Show(Answer("second")));
        // Both calls returned true, so acceptance does not promise an answer: the second request
        // replaced the first before any frame ran.
        _world.Session.Frames(3);
        Assert.Equal(["second watched"], _answers);

        _videos.Show(Answer("dropped"));
        _videos.Drop();
        _world.Session.Frames(3);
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

    [Fact]
    public void A_flow_page_asks_for_one_video_at_a_time_and_acts_once_on_its_own_answer()
    {
        var pending = new PendingVideo();
        var answers = new List<bool>();

        Assert.True(pending.Ask(answers.Add));
        // This callback would record false, so an answer to the refused request would show up as
        // an extra entry.
        Assert.False(pending.Ask(_ => answers.Add(false)));
        Assert.True(pending.Waiting);
        _world.Session.Frames(3);
        // The frames have already delivered the answer and ended the wait, so this late one must
        // find nothing to answer.
        pending.Answer(true, "late");
        Assert.Equal([true], answers);
        Assert.False(pending.Waiting);

        pending.Ask(answers.Add);
        pending.Forget();
        _world.Session.Frames(3);
        pending.Ask(answers.Add, stillThere: () => false);
        _world.Session.Frames(3);
        Assert.Equal([true], answers);
    }
}
