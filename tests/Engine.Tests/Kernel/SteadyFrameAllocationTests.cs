/*
 * Compares the calling thread's allocation counter before and after two hundred frames and
 * requires a difference of exactly zero bytes. Each test builds its scene first, then runs sixty
 * warm-up frames so that one-time allocations fall outside the measurement. Only work done on the
 * calling thread is counted.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Kernel;

/// <summary>
/// A steady frame allocates nothing on the managed heap, so a long session never pauses for garbage
/// collection: the kernel with stepping components and delayed calls waiting, a scrolling list under a
/// hovering pointer, a moving tween, playing sounds, and physics queries.
/// </summary>
public sealed class SteadyFrameAllocationTests
{
    private sealed class Stepper : Component
    {
        protected override void OnStep() => Transform.LocalPosition += Vector3.UnitX * GameTime.Delta;

        protected override void OnLateStep() => Transform.LocalRotation *= Quaternion.CreateFromYawPitchRoll(0.01f, 0f, 0f);

        /// <summary>
        /// The delay is far longer than the run, so the call stays pending through the measured
        /// frames.
        /// </summary>
        protected override void OnStart() => CallLater(nameof(Later), 1000f);

        private void Later()
        {
        }
    }

    private static long AllocatedOver(HeadlessSession session, int frames)
    {
        // Must come before the counter is read, or the first frames' one-time allocations would
        // count as steady ones.
        session.Frames(60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        session.Frames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Kernel_frames_with_stepping_components_tweens_sounds_and_pending_calls()
    {
        using var session = new HeadlessSession(modules: [new PhysicsModule()]);
        for (var i = 0; i < 50; i++)
        {
            var obj = new SceneObject($"o{i}");
            obj.AddComponent<Stepper>();
            // The repeat keeps the one-second tween moving after the warm-up is over.
            obj.Transform.MoveLocalTo(new Vector3(i, 1, 0), 1f).Repeat(-1, LoopKind.Yoyo);
        }
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = new AudioClip("tone", Enumerable.Range(0, 4410).Select(i => MathF.Sin(i * 0.1f)).ToArray());
        // Looping keeps the short clip playing through the measured frames.
        source.Loop = true;
        source.Play();
        var floor = new SceneObject("floor");
        floor.AddComponent<BoxCollider>().Size = new Vector3(10, 1, 10);

        // Queries are measured together with the frame. A downward ray from height 5 meets the top
        // of the one-unit-thick floor at 0.5, after 4.5 units, inside its range of 10. The asserts
        // carry no interpolated message, since building one would itself allocate.
        void Frame()
        {
            session.Frames(1);
            Assert.True(PhysicsWorld.Current.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out _, 10f));
            Assert.True(PhysicsWorld.Current.SphereCast(new Vector3(0, 5, 0), 0.2f, -Vector3.UnitY, out _, 10f));
        }

        // The first frames and queries fill caches and pools once.
        for (var i = 0; i < 60; i++) Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++) Frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Interface_frames_of_a_laid_out_list_under_a_hovering_pointer()
    {
        var pointer = new ScriptedPointerSource();
        using var session = new HeadlessSession(modules: [new UiModule(pointer, painter: null)]);
        var canvas = UiCanvas.Create("List");
        var list = UiNodes.Create("List", canvas.RectTransform, new Vector2(600, 600));
        list.Owner.AddComponent<Mask>();
        var content = UiNodes.Create("Content", list, new Vector2(600, 10), anchor: new Vector2(0.5f, 1f));
        var column = content.Owner.AddComponent<VerticalLayoutGroup>();
        // Thirty cells of 80 make 2400 units of content in a list 600 high, so there is something
        // to scroll.
        column.FitContent = true;
        column.StretchAcross = true;
        list.Owner.AddComponent<ScrollView>().Content = content;
        for (var i = 0; i < 30; i++)
        {
            var cell = UiNodes.Create($"Cell{i}", content, new Vector2(600, 80));
            UiNodes.AddButton(cell, $"Cell {i}", Color.White, Color.Black);
        }
        pointer.Hover(new Vector2(640, 360));

        Assert.Equal(0, AllocatedOver(session, 200));
        // Zero bytes would prove little if the pointer hovered over nothing, so this confirms that
        // an element lies under it.
        Assert.NotNull(UiInput.Raycast(new Vector2(640, 360)));
    }
}
