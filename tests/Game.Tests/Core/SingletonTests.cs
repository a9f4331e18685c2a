/*
 * Checks the life of a singleton manager: creation on first request, adoption of one placed in a
 * scene, replacement after its destruction, and refusal once the application quits or the world is
 * torn down. GlobalMessage serves as the sample manager. Tests that destroy something run a frame
 * before asking again, so that the destruction has taken effect. The registry is reset around the
 * session because it outlives both.
 */
using Engine;

namespace Grimhold.Tests.Core;

public sealed class SingletonTests : IDisposable
{
    private readonly HeadlessSession _session;

    public SingletonTests()
    {
        SingletonRegistry.ResetAll();
        _session = new HeadlessSession(modules: [new GameModule()]);
    }

    public void Dispose()
    {
        _session.Dispose();
        SingletonRegistry.ResetAll();
    }

    [Fact]
    public void The_first_request_creates_the_manager_from_its_template_and_keeps_it_across_loads()
    {
        var first = Singleton<GlobalMessage>.Instance;
        var second = Singleton<GlobalMessage>.Instance;

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal("(singleton) GlobalMessage", first!.Owner.Name);

        // The new scene takes the place of the old one, and the frame lets the old one go. A
        // manager the registry created itself must outlast this.
        Scenes.CreateEmpty("other");
        _session.Frames(1);
        Assert.True(first.IsAlive());
        Assert.Same(first, Singleton<GlobalMessage>.Instance);
    }

    /// <summary>
    /// Covers a created and an adopted manager, each with its component disabled or its whole
    /// object inactive. Treating either state as gone would produce a second manager and lose the
    /// handlers registered with the first.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_live_manager_switched_off_stays_the_one_instance(bool placedInScene, bool wholeObject)
    {
        var manager = placedInScene ? new SceneObject("placed").AddComponent<GlobalMessage>() : Singleton<GlobalMessage>.Instance!;
        Assert.Same(manager, Singleton<GlobalMessage>.Instance);

        if (wholeObject) manager.Owner.SetActive(false);
        else manager.Enabled = false;
        _session.Frames(1);

        Assert.Same(manager, Singleton<GlobalMessage>.Instance);
    }

    [Fact]
    public void A_manager_placed_in_the_scene_is_adopted_without_init_or_survival()
    {
        var placed = new SceneObject("placed").AddComponent<GlobalMessage>();
        Assert.Same(placed, Singleton<GlobalMessage>.Instance);
        Assert.Equal("placed", placed.Owner.Name);
        // The scene is still the session's own "test", so adoption neither renamed the object nor
        // moved it out of reach of a scene change.
        Assert.Equal("test", placed.Owner.Scene!.Name);
    }

    [Fact]
    public void An_adopted_manager_destroyed_with_its_scene_is_replaced_not_latched_to_null()
    {
        var placed = new SceneObject("placed").AddComponent<GlobalMessage>();
        Assert.Same(placed, Singleton<GlobalMessage>.Instance);

        // The adopted manager dies with its scene, so the stored reference is now dead. The next
        // request must notice that and build a new manager from the template.
        Scenes.CreateEmpty("next");
        _session.Frames(1);

        var replacement = Singleton<GlobalMessage>.Instance;
        Assert.NotNull(replacement);
        Assert.NotSame(placed, replacement);
        Assert.Equal("(singleton) GlobalMessage", replacement!.Owner.Name);
    }

    [Fact]
    public void DestorySingleton_lets_a_later_request_create_a_new_manager()
    {
        var first = Singleton<GlobalMessage>.Instance!;
        Singleton<GlobalMessage>.DestorySingleton();
        // The old manager is checked only after a frame, when its destruction is complete.
        _session.Frames(1);
        Assert.False(first.IsAlive());
        var second = Singleton<GlobalMessage>.Instance;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void After_the_application_quits_requests_answer_null()
    {
        Assert.NotNull(Singleton<GlobalMessage>.Instance);
        _session.Loop.Shutdown();
        Assert.Null(Singleton<GlobalMessage>.Instance);
    }

    [Fact]
    public void A_request_made_while_the_world_is_torn_down_makes_no_manager()
    {
        // A page that leaves with the old world asks for its manager; a new one would outlive the world.
        new SceneObject("leaving").AddComponent<AsksForItsManagerWhenDestroyed>();
        var errors = new List<string>();
        void OnLog(LogLevel level, string text)
        {
            if (level == LogLevel.Error) errors.Add(text);
        }
        Log.Written += OnLog;
        try
        {
            // Starting a second session tears down the world of the first. That destroys the
            // "leaving" object, whose OnDestroyed then makes the request.
            using var next = new HeadlessSession(modules: [new GameModule()]);
            // Proves that the handler ran. Without this the null below could simply be the default
            // value of the field.
            Assert.True(AsksForItsManagerWhenDestroyed.Asked);
            Assert.Null(AsksForItsManagerWhenDestroyed.Answer);
            Assert.Empty(errors);
        }
        finally
        {
            Log.Written -= OnLog;
            // The flag is static and would otherwise stay true after this test.
            AsksForItsManagerWhenDestroyed.Asked = false;
        }
    }

    /// <summary>
    /// A manager type used only here, so no other test can have left an instance that would answer
    /// the request.
    /// </summary>
    private sealed class ManagerWithoutTemplate : Singleton<ManagerWithoutTemplate>;

    private sealed class AsksForItsManagerWhenDestroyed : Component
    {
        public static bool Asked;
        public static ManagerWithoutTemplate? Answer;

        protected override void OnDestroyed()
        {
            Asked = true;
            Answer = Singleton<ManagerWithoutTemplate>.Instance;
        }
    }
}
