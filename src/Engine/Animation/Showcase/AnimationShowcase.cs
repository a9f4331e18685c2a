/*
 * Spawns a list of configured models and plays each through its own list of animation steps, with
 * debug text showing what the animators are doing. OnStart clones the models, applies their setup
 * and first step, and wraps each in a Shown that holds its timer and recent events. OnStep
 * advances the timers and sends the next step through Apply, which parses the small step language.
 * Animator events arrive through Shown.Heard, which fills both the model's own list and the shared
 * _ticker. OnLateStep draws from that state and changes none of it.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// The "animation" scene: models side by side, each cycling its steps, with its controller state, its
/// normalised time and the events it fires written over it, and the latest events listed at the bottom.
/// </summary>
public sealed class AnimationShowcase : Component
{
    public List<ShowcaseEntry> Entries = [];
    public float LabelHeight = 2.15f;
    public float TextSize = 10f;
    public string Title = "";

    [Transient] private List<Shown> _shown = [];
    /// <summary>
    /// Oldest first; Heard trims it to six entries.
    /// </summary>
    [Transient] private List<string> _ticker = [];

    protected override void OnStart()
    {
        if (EngineLoop.Current is { } loop) AnimationSystems.Register(loop);
        foreach (var entry in Entries)
        {
            var template = Assets.Load<SceneObject>(entry.Model);
            // A model that fails to load is left out, and the remaining entries still appear.
            if (template is null) continue;
            var obj = SceneObject.Clone(template, entry.Position, Rotations.FromEuler(0f, entry.Yaw, 0f));
            var model = obj.GetComponent<CharacterModel>();
            model?.SetArmorsAndWeapons(entry.Armor, entry.Weapon);
            // Needs an attachment name, a bone that the model finds and an asset that loads;
            // otherwise the model is shown without it.
            if (entry.Attach.Length > 0 && model?.FindBone(entry.AttachTo) is { } mount && Assets.Load<SceneObject>(entry.Attach) is { } attachment)
            {
                var gun = SceneObject.Clone(attachment, mount);
                gun.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
            }
            // Must come before Apply, which looks up parameters in the animator's controller. An
            // empty name keeps the controller the model came with.
            if (entry.Controller.Length > 0 && obj.GetComponent<Animator>() is { } own) own.Controller = Assets.Load<AnimatorController>(entry.Controller);
            var shown = new Shown(entry, obj, obj.GetComponent<Animator>());
            if (shown.Animator is { } animator)
            {
                Apply(animator, entry.Setup);
                // The closure ties each animator to its own Shown, while the ticker is shared by
                // all of them.
                animator.EventFired += (_, e) => shown.Heard(e, _ticker);
                if (entry.Steps.Count > 0)
                {
                    // Wraps a start beyond the list: 5 with three steps begins at step 2.
                    shown.Step = entry.Start % entry.Steps.Count;
                    Apply(animator, entry.Steps[shown.Step]);
                }
            }
            _shown.Add(shown);
        }
    }

    protected override void OnStep()
    {
        foreach (var shown in _shown)
        {
            if (shown.Animator is not { } animator || shown.Entry.Steps.Count == 0) continue;
            shown.Elapsed += GameTime.Delta;
            if (shown.Elapsed < shown.Entry.Seconds) continue;
            // Resets to zero instead of subtracting, so the overshoot is dropped and a model moves
            // at most one step per frame. With 2 s steps and 0.3 s frames, a step changes after
            // 2.1 s.
            shown.Elapsed = 0f;
            shown.Step = (shown.Step + 1) % shown.Entry.Steps.Count;
            Apply(animator, shown.Entry.Steps[shown.Step]);
        }
    }

    protected override void OnLateStep()
    {
        var camera = Camera.Main;
        var draw = DebugDraw.Current;
        // Drawn before the camera check, so the title shows without a main camera; the labels and
        // event list do not.
        if (Title.Length > 0) draw.Text(new Vector2(12, 10), Title, TextSize + 6f, Color.White);
        if (camera is null) return;
        foreach (var shown in _shown)
        {
            if (!shown.Object.IsAlive()) continue;
            // Raised by the model's scale so the label clears its head: 2.15 at scale 2 is 4.3
            // units up.
            var anchor = shown.Object.Transform.Position + new Vector3(0f, LabelHeight * (shown.Object.GetComponent<CharacterModel>()?.Scale ?? 1f), 0f);
            var screen = camera.WorldToScreenPoint(anchor);
            // A point at or behind the camera would still project to a screen position, so it is
            // dropped.
            if (screen.Z <= 0f) continue;
            var x = screen.X;
            // Screen points measure Y from the bottom, the text calls from the top.
            var y = Camera.ScreenHeight - screen.Y;
            var lines = new List<string> { shown.Entry.Label.Length > 0 ? shown.Entry.Label : shown.Object.Name };
            if (shown.Animator is { } animator)
            {
                for (var layer = 0; layer < animator.LayerCount; layer++)
                {
                    var info = animator.GetCurrentStateInfo(layer);
                    // The base layer is always listed; upper layers appear while they have weight
                    // and are not in a state named "Empty".
                    if (layer > 0 && (info.Name == "Empty" || animator.GetLayerWeight(layer) <= 0f)) continue;
                    lines.Add($"{(layer == 0 ? "" : layer + ":")}{info.FullName} {info.NormalizedTime:0.00}");
                }
                // Events must stay last, because the colour choice below counts them from the end
                // of the list.
                lines.AddRange(shown.Recent);
            }
            for (var i = 0; i < lines.Count; i++)
            {
                // An estimate of the text width, used to centre the line: 10 characters at size 10
                // count as 55.
                var width = lines[i].Length * TextSize * 0.55f;
                var colour = i == 0 ? Color.White : i > lines.Count - 1 - shown.Recent.Count ? new Color(1f, 0.85f, 0.3f) : new Color(0.75f, 0.9f, 1f);
                // Lines stack upwards from the anchor: at size 10, four lines start 48 above it
                // and the last sits 12 above.
                draw.Text(new Vector2(x - width / 2f, y - (lines.Count - i) * (TextSize + 2f)), lines[i], TextSize, colour);
            }
        }
        // Leaves one 14-unit row for the heading and one per entry, so the block grows upwards
        // from the bottom edge.
        var top = Camera.ScreenHeight - 14f * (_ticker.Count + 1);
        draw.Text(new Vector2(12, top), "events:", TextSize + 2f, new Color(1f, 0.85f, 0.3f));
        for (var i = 0; i < _ticker.Count; i++) draw.Text(new Vector2(12, top + 14f * (i + 1)), _ticker[i], TextSize + 2f, new Color(1f, 0.9f, 0.6f));
    }

    /// <summary>
    /// Runs the items of a step from left to right, split at semicolons. "!Hit; #Speed=1.5; Run"
    /// sets the trigger Hit, sets the parameter Speed to 1.5 and cross-fades to the state Run.
    /// </summary>
    private static void Apply(Animator animator, string step)
    {
        foreach (var raw in step.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (raw.StartsWith('!'))
            {
                animator.SetTrigger(raw[1..]);
            }
            else if (raw.StartsWith('#') && raw.IndexOf('=') is var eq and > 1)
            {
                // The '=' is at index 2 or later here, so the name is never empty. An item like
                // "#=1" goes to the cross-fade branch instead.
                var name = raw[1..eq];
                var value = raw[(eq + 1)..];
                var index = animator.Controller?.ParameterIndex(name) ?? -1;
                // An unknown parameter, or an animator without a controller, skips this item and
                // goes on with the next.
                if (index < 0) continue;
                switch (animator.Controller!.Parameters[index].Kind)
                {
                    // Just the exact text "true" sets the flag; anything else clears it. The
                    // numeric cases throw on text that does not parse, and read "1.5" alike in
                    // every locale.
                    case AnimatorParameterKind.Bool: animator.SetBool(name, value == "true"); break;
                    case AnimatorParameterKind.Int: animator.SetInt(name, int.Parse(value, System.Globalization.CultureInfo.InvariantCulture)); break;
                    case AnimatorParameterKind.Float: animator.SetFloat(name, float.Parse(value, System.Globalization.CultureInfo.InvariantCulture)); break;
                }
            }
            else
            {
                animator.CrossFade(raw, 0.2f);
            }
        }
    }

    private sealed class Shown(ShowcaseEntry entry, SceneObject obj, Animator? animator)
    {
        public readonly ShowcaseEntry Entry = entry;
        public readonly SceneObject Object = obj;
        public readonly Animator? Animator = animator;
        public readonly List<string> Recent = [];
        public float Elapsed;
        public int Step;

        /// <summary>
        /// Formats the event as a call, such as Step(2), or as the bare function name when it has
        /// no int, float or string argument.
        /// </summary>
        public void Heard(AnimationEvent e, List<string> ticker)
        {
            var text = e.Argument switch
            {
                AnimationEventArgument.Int => $"{e.Function}({e.Int})",
                AnimationEventArgument.Float => $"{e.Function}({e.Float})",
                AnimationEventArgument.String => $"{e.Function}(\"{e.String}\")",
                _ => e.Function,
            };
            Recent.Add(text);
            // Keeps the two newest events, so the label over the model stays short.
            if (Recent.Count > 2) Recent.RemoveAt(0);
            // Names the model, since this list mixes events from all of them.
            ticker.Add($"{(Entry.Label.Length > 0 ? Entry.Label : Object.Name)}: {text}");
            if (ticker.Count > 6) ticker.RemoveAt(0);
        }
    }
}
