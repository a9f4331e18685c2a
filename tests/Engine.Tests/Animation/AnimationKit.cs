using System.Numerics;

namespace Engine.Tests.Animation;

/// <summary>
/// A small world for animator tests: clips and controllers read from JSON text (clips registered under
/// "Test/NAME" so controllers can name them), and a five-object rig (Root/Hips/Spine/Arm, Hips/Leg).
/// </summary>
public sealed class AnimationKit : IDisposable
{
    private readonly List<string> _registered = [];

    public AnimationKit()
    {
        Session = new HeadlessSession();
    }

    public HeadlessSession Session { get; }

    public AnimationClip Clip(string name, string json)
    {
        var clip = ClipBaker.Bake(ClipBaker.Read(json, $"{name}.clip.json"), name, $"{name}.clip.json");
        Assets.Register($"Test/{name}", clip);
        _registered.Add($"Test/{name}");
        return clip;
    }

    /// <summary>A looping or one-shot clip turning Hips about Y from 0 to <paramref name="degrees"/>, with events.</summary>
    public AnimationClip Turn(string name, float length, bool loop, float degrees = 90f, string events = "") =>
        Clip(name, $$"""
            { "Length": {{length}}, "Loop": {{(loop ? "true" : "false")}}, "Interpolation": "Linear",
              "Poses": [ { "Time": 0, "Rotate": { "Hips": [0, 0, 0] } }, { "Time": {{length}}, "Rotate": { "Hips": [0, {{degrees}}, 0] } } ],
              "Events": [ {{events}} ] }
            """);

    public static AnimatorController Controller(string json) => ControllerBuilder.Read(json, "test", "test.controller.json");

    public Rig NewRig(AnimatorController controller)
    {
        var root = new SceneObject("Root");
        var hips = new SceneObject("Hips");
        hips.Transform.SetParent(root.Transform, keepWorldPose: false);
        hips.Transform.LocalPosition = new Vector3(0, 1, 0);
        var spine = new SceneObject("Spine");
        spine.Transform.SetParent(hips.Transform, keepWorldPose: false);
        spine.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        var arm = new SceneObject("Arm");
        arm.Transform.SetParent(spine.Transform, keepWorldPose: false);
        arm.Transform.LocalPosition = new Vector3(0.2f, 0.2f, 0);
        var leg = new SceneObject("Leg");
        leg.Transform.SetParent(hips.Transform, keepWorldPose: false);
        leg.Transform.LocalPosition = new Vector3(0.1f, -0.5f, 0);
        var recorder = root.AddComponent<EventRecorder>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return new Rig(root, animator, recorder, hips.Transform, spine.Transform, arm.Transform, leg.Transform);
    }

    /// <summary>Yaw in degrees of a transform's local rotation.</summary>
    public static float Yaw(Transform t) => Mathx.DeltaAngle(0f, Rotations.ToEuler(t.LocalRotation).Y);

    public void Dispose()
    {
        foreach (var path in _registered) Assets.Unregister(path);
        Session.Dispose();
    }

    public sealed record Rig(SceneObject Root, Animator Animator, EventRecorder Events, Transform Hips, Transform Spine, Transform Arm, Transform Leg);
}

/// <summary>Receives the test clips' events by name and writes them down.</summary>
public sealed class EventRecorder : Component
{
    public readonly List<string> Log = [];

    public void Tick() => Log.Add("Tick");
    public void Hit(int box) => Log.Add($"Hit:{box}");
    public void Scale(float value) => Log.Add($"Scale:{value}");
    public void Say(string text) => Log.Add($"Say:{text}");
    public void Over(DayOfWeek day) => Log.Add($"Over:{day}");

    public int Count(string entry) => Log.Count(e => e == entry);
}

/// <summary>Writes every callback it gets into a shared journal, tagged with its label.</summary>
public sealed class JournalBehaviour : StateBehaviour
{
    public static readonly List<string> Journal = [];
    public string Label = "";

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) => Journal.Add($"{Label}.enter");
    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer) => Journal.Add($"{Label}.update:{state.NormalizedTime:0.00}");
    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) => Journal.Add($"{Label}.exit");
}
