/*
 * Checks two listeners whose methods take a list index, as a clip event would pass it, and start
 * another object's animator or particle system. Each test builds the objects by hand in a headless
 * session, runs a frame so they are set up, then calls the listener directly instead of playing a
 * clip. An index outside the list is tried before a valid one, so a wrong reaction would show
 * while the targets are still idle.
 */
using Engine;

namespace Grimhold.Tests.Levels;

/// <summary>Scripted animations play other animators and particles through their clip events.</summary>
public sealed class StoryListenerTests : IDisposable
{
    private readonly HeadlessSession _session = new(modules: [new GameModule()]);

    public void Dispose() => _session.Dispose();

    [Fact]
    public void The_animator_event_plays_its_entry_state_and_an_index_with_no_entry_does_nothing()
    {
        var played = new SceneObject("Gate").AddComponent<Animator>();
        played.Controller = Assets.Load<AnimatorController>("Animation/Controllers/CameraAnchor");
        var listener = new SceneObject("Cut").AddComponent<StoryAnimatorKeyFrameListener>();
        // The id of 7 differs from the list position on purpose of the check below: index 0 plays
        // this entry, so the argument is a position and not an id.
        listener.aniInfo.Add(new AnimatorInfo { id = 7, animator = played, aniName = "QTE" });
        _session.Frames(1);

        // With one entry, 1 is just past the end and -1 just before the start.
        listener.DoControlAnimator(1);
        listener.DoControlAnimator(-1);
        _session.Frames(1);
        Assert.True(played.GetCurrentStateInfo(0).IsName("Idle"));

        listener.DoControlAnimator(0);
        _session.Frames(1);
        Assert.True(played.GetCurrentStateInfo(0).IsName("QTE"));
    }

    [Fact]
    public void The_particle_event_plays_its_system_with_the_children_and_an_index_past_the_list_does_nothing()
    {
        var first = new SceneObject("Sparks").AddComponent<ParticleSystem>();
        var second = new SceneObject("Smoke").AddComponent<ParticleSystem>();
        var child = new SceneObject("Embers").AddComponent<ParticleSystem>();
        // The child is absent from allParticles, so it can only start through its parent.
        child.Transform.SetParent(second.Transform, keepWorldPose: false);
        var particles = new SceneObject("CG").AddComponent<StoryCGParticles>();
        particles.allParticles = [first, second];
        var listener = particles.Owner.AddComponent<StoryCGAnimatorListener>();
        listener.CGParticles = particles;
        _session.Frames(1);
        // Stopped first, so that IsPlaying can turn true only through the event.
        foreach (var system in new[] { first, second, child }) system.Stop();

        listener.PlayParticle(2);
        Assert.False(first.IsPlaying || second.IsPlaying);
        listener.PlayParticle(1);

        Assert.True(second.IsPlaying);
        Assert.True(child.IsPlaying);
        Assert.False(first.IsPlaying);
    }
}
