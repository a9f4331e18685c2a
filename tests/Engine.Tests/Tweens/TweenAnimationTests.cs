/*
 * Plays tweens at 0.01 s a frame, so one of 0.1 s takes ten frames. Place reads the JSON prefab
 * and clones it: the root scales from 1 to 2 and reports its end to CompletionCounter, while the
 * child Ring waits to be started by id. One test builds its tween in code instead.
 */
using System.Numerics;

namespace Engine.Tests.Tweens;

public sealed class TweenAnimationTests : IDisposable
{
    private const string Effect = """
        {
          "name": "ClickEffect",
          "components": [
            { "type": "TweenAnimation", "Kind": "Scale", "EndValue": [2, 2, 2], "Duration": 0.1, "Ease": "Linear",
              "OnCompleteMethod": "Finished" },
            { "type": "CompletionCounter" }
          ],
          "children": [
            { "name": "Ring", "components": [
              { "type": "TweenAnimation", "Kind": "LocalMove", "EndValue": [0, 1, 0], "Duration": 0.1, "Id": "2",
                "AutoPlay": false, "Ease": "OutExpo" } ] }
          ]
        }
        """;

    private readonly HeadlessSession _session = new(frameSeconds: 0.01f);

    public void Dispose() => _session.Dispose();

    public sealed class CompletionCounter : Component
    {
        public int Count;

        /// <summary>
        /// Called by name from the prefab's OnCompleteMethod, so renaming it here means changing
        /// the JSON as well.
        /// </summary>
        private void Finished() => Count++;
    }

    private SceneObject Place() => SceneObject.Clone(ContentReader.ReadPrefab(Effect, "effect.json"));

    [Fact]
    public void A_placed_tween_plays_when_created_and_calls_its_completion_method_by_name()
    {
        var effect = Place();
        var ring = effect.Transform.Find("Ring")!;
        _session.Frames(10);
        Assert.Equal(new Vector3(2), effect.Transform.LocalScale);
        Assert.Equal(1, effect.GetComponent<CompletionCounter>()!.Count);
        // Ring has AutoPlay off, so it has not moved.
        Assert.Equal(Vector3.Zero, ring.LocalPosition);
    }

    [Fact]
    public void Restart_goes_back_to_the_start_and_restart_by_id_reaches_the_child_tween()
    {
        var effect = Place();
        var animation = effect.GetComponent<TweenAnimation>()!;
        var ring = effect.Transform.Find("Ring")!;
        _session.Frames(10);

        animation.Restart();
        // The start value is back at once, before another frame runs.
        Assert.Equal(Vector3.One, effect.Transform.LocalScale);
        animation.RestartById("2");
        _session.Frames(5);
        // Half of a linear tween from 1 to 2 is 1.5. OutExpo is far ahead by then, at about 0.97
        // of the way.
        Assert.Equal(1.5f, effect.Transform.LocalScale.X, 3);
        Assert.True(ring.LocalPosition.Y > 0.9f);
        _session.Frames(5);
        // One completion from the first run and one from the restarted run.
        Assert.Equal(2, effect.GetComponent<CompletionCounter>()!.Count);
        Assert.Equal(new Vector3(0, 1, 0), ring.LocalPosition);
    }

    [Fact]
    public void A_from_tween_starts_at_its_value_and_comes_back_to_where_the_object_stood()
    {
        var obj = new SceneObject("panel");
        obj.Transform.LocalPosition = new Vector3(3, 0, 0);
        // Kept inactive while the fields are set, so the tween cannot start with its default
        // values.
        obj.SetActive(false);
        var slide = obj.AddComponent<TweenAnimation>();
        slide.Kind = TweenKind.LocalMove;
        slide.From = true;
        slide.Relative = true;
        slide.EndValue = new Vector3(250, 0, 0);
        slide.Duration = 0.2f;
        obj.SetActive(true);
        _session.Frames(1);
        // From and Relative together start it at 3 + 250 = 253, and one frame of twenty brings it
        // only a little way back.
        Assert.True(obj.Transform.LocalPosition.X > 200f);
        _session.Frames(20);
        Assert.Equal(new Vector3(3, 0, 0), obj.Transform.LocalPosition);
    }

    [Fact]
    public void Pause_holds_the_tween_where_it_is_until_played_again()
    {
        var effect = Place();
        var animation = effect.GetComponent<TweenAnimation>()!;
        _session.Frames(4);
        animation.Pause();
        var held = effect.Transform.LocalScale;
        _session.Frames(20);
        Assert.Equal(held, effect.Transform.LocalScale);
        animation.Play();
        // Four frames before the pause and six after make the full ten; the twenty paused ones do
        // not count.
        _session.Frames(6);
        Assert.Equal(new Vector3(2), effect.Transform.LocalScale);
    }
}
