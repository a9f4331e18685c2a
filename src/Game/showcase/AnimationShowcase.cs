/*
 * Spawns a row of models from its entries, plays each through a timed list of animation steps, and
 * draws their tags and state table as a screen overlay. OnStart builds one Shown per loaded model,
 * OnStep advances its step, and Draw reads the same list, so a model's number agrees between tag
 * and table. Steps are small text commands run by Apply. Layout is worked out from the top of the
 * screen, and Box and Text convert it to the bottom-based coordinates of Draw2D.
 */
using System.Numerics;

using Engine;

namespace Grimhold;

/// <summary>
/// The "animation" scene: models side by side, each cycling its steps, numbered over their heads, with a
/// table along the bottom of the screen giving each one's states per layer, normalised time and last event.
/// </summary>
public sealed class AnimationShowcase : Component, IOverlayDrawable
{
    public List<ShowcaseEntry> Entries = [];
    /// <summary>
    /// Used only for a model that has no renderer bounds to measure, multiplied by the character's
    /// scale.
    /// </summary>
    public float LabelHeight = 2.15f;
    public float TextSize = 10f;
    public string Title = "";

    /// <summary>Columns of the state table along the bottom of the screen.</summary>
    public int PanelColumns = 2;

    [Transient] private List<Shown> _shown = [];

    protected override void OnStart()
    {
        foreach (var entry in Entries)
        {
            var template = Assets.Load<SceneObject>(entry.Model);
            // A model that fails to load leaves no gap: numbers follow the loaded models, not the
            // entries.
            if (template is null) continue;
            var obj = SceneObject.Clone(template, entry.Position, Rotations.FromEuler(0f, entry.Yaw, 0f));
            obj.Transform.LocalScale = new Vector3(entry.Scale);
            var model = obj.GetComponent<CharacterModel>();
            model?.ShowVariants(entry.Armor, entry.Weapon);
            if (entry.Attach.Length > 0 && model?.FindBone(entry.AttachTo) is { } mount && Assets.Load<SceneObject>(entry.Attach) is { } attachment)
            {
                var gun = SceneObject.Clone(attachment, mount);
                gun.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
            }
            // The controller has to be in place before Setup runs, because Apply looks parameters
            // up in it.
            if (entry.Controller.Length > 0 && obj.GetComponent<Animator>() is { } own) own.Controller = Assets.Load<AnimatorController>(entry.Controller);
            var shown = new Shown(entry, obj, obj.GetComponent<Animator>());
            if (shown.Animator is { } animator)
            {
                Apply(animator, entry.Setup);
                // Subscribed after Setup and before the first step.
                animator.EventFired += (_, e) => shown.Heard(e);
                if (entry.Steps.Count > 0)
                {
                    // Start lets equal models begin at different steps, and the remainder wraps
                    // it: 5 with three steps begins at index 2.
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
            // An entry without steps stays in the pose its Setup gave it.
            if (shown.Animator is not { } animator || shown.Entry.Steps.Count == 0) continue;
            shown.Elapsed += GameTime.Delta;
            if (shown.Elapsed < shown.Entry.Seconds) continue;
            // Reset to zero, not reduced by the interval, so a long frame advances one step at
            // most and never skips any.
            shown.Elapsed = 0f;
            shown.Step = (shown.Step + 1) % shown.Entry.Steps.Count;
            Apply(animator, shown.Entry.Steps[shown.Step]);
        }
    }

    public int Order => 900;

    protected override void OnEnabled() => ScreenOverlay.Add(this);

    protected override void OnDisabled() => ScreenOverlay.Remove(this);

    /// <summary>Draws the tags and the table over the frame (screen pixels, measured from the top here).</summary>
    public void Draw()
    {
        if (Title.Length > 0) Text(new Vector2(12, 10), Title, TextSize + 5f, Color.White);
        DrawTags();
        DrawTable();
    }

    private const float TagPadding = 3f;
    private const float ColumnGap = 14f;

    /// <summary>A numbered tag just above each model's head, moved clear of nearer tags with a line down to its model.</summary>
    private void DrawTags()
    {
        if (Camera.Main is not { } camera) return;
        // Both lists grow together and skip dead or hidden models, so their index is not the index
        // in _shown. The loop below relies on Place returning its boxes in this same order.
        var wanted = new List<(Rect Wanted, float Depth)>(_shown.Count);
        var drawn = new List<(Shown Shown, string Tag, Vector2 Anchor)>(_shown.Count);
        for (var i = 0; i < _shown.Count; i++)
        {
            var shown = _shown[i];
            if (!shown.Object.IsAlive()) continue;
            var head = shown.Object.Transform.Position + new Vector3(0f, TagHeight(shown), 0f);
            var screen = camera.WorldToScreenPoint(head);
            // A point at or behind the camera has no usable screen position.
            if (screen.Z <= 0f) continue;
            var tag = $"{i + 1} {shown.Object.Name}";
            var size = Draw2D.MeasureText(tag, TextSize);
            // Flips Y to count from the top: on a 1080-pixel screen, 800 becomes 280.
            var anchor = new Vector2(screen.X, Camera.ScreenHeight - screen.Y);
            // The box is centred on the anchor and ends 4 pixels above it. Text of 60 by 10 at
            // (400, 300) gives x 367, y 280, width 66 and height 16.
            var box = new Rect(anchor.X - size.X / 2f - TagPadding, anchor.Y - size.Y - 2f * TagPadding - 4f, size.X + 2f * TagPadding, size.Y + 2f * TagPadding);
            wanted.Add((box, screen.Z));
            drawn.Add((shown, tag, anchor));
        }
        var placed = ShowcaseTagLayout.Place(wanted);
        for (var i = 0; i < placed.Length; i++)
        {
            var box = placed[i];
            var anchor = drawn[i].Anchor;
            // The line is drawn only when the layout lifted the box by more than half a pixel; it
            // runs from the box's bottom to the anchor.
            if (box.Y < wanted[i].Wanted.Y - 0.5f)
            {
                Box(new Rect(anchor.X - 0.5f, box.YMax, 1f, anchor.Y - box.YMax), new Color(1f, 1f, 1f, 0.55f));
            }
            Box(box, new Color(0.05f, 0.06f, 0.08f, 0.7f));
            Text(new Vector2(box.X + TagPadding, box.Y + TagPadding), drawn[i].Tag, TextSize, Color.White);
        }
    }

    /// <summary>How far above its feet a model's tag hangs: its own standing height, read once from its parts.</summary>
    private float TagHeight(Shown shown)
    {
        // Zero is a valid height; only a negative entry value asks for measuring.
        if (shown.Entry.LabelHeight >= 0f) return shown.Entry.LabelHeight;
        // Keeping the first measurement stops the tag from bobbing as the animation changes the
        // bounds.
        if (shown.TagHeight is { } known) return known;
        // Stays infinite when there are no renderers, which selects the fallback below.
        var top = float.NegativeInfinity;
        foreach (var renderer in shown.Object.GetComponentsInChildren<Renderer>()) top = MathF.Max(top, renderer.WorldBounds.Max.Y);
        var height = float.IsFinite(top)
            ? top - shown.Object.Transform.Position.Y + 0.05f
            : LabelHeight * (shown.Object.GetComponent<CharacterModel>()?.Scale ?? 1f);
        shown.TagHeight = height;
        return height;
    }

    /// <summary>The table along the bottom: columns sized to their widest entry, so none runs into the next.</summary>
    private void DrawTable()
    {
        var rowHeight = TextSize + 3f;
        var columns = System.Math.Max(1, PanelColumns);
        // Rounded up, so 7 models in 2 columns need 4 rows. With no models it is 0, but then the
        // loop that divides by it never runs.
        var rows = (int)MathF.Ceiling(_shown.Count / (float)columns);
        // The extra row is the heading. With height 1080, text size 10 and 4 rows, the top is 1080
        // - 8 - 13 * 5 = 1007.
        var panelTop = Camera.ScreenHeight - 8f - rowHeight * (rows + 1);
        var columnWidth = Camera.ScreenWidth / (float)columns;
        Draw2D.Rectangle(new Rect(0f, 0f, Camera.ScreenWidth, Camera.ScreenHeight - panelTop + 4f), new Color(0.05f, 0.06f, 0.08f, 0.72f));
        Text(new Vector2(12, panelTop), "model / layer 0 state, normalised time / other layers / last event", TextSize, new Color(0.7f, 0.7f, 0.7f));

        // All cells are built before any is drawn, because a column's start depends on the widest
        // text among all models.
        var cells = new string[_shown.Count, 4];
        var widths = new float[4];
        for (var i = 0; i < _shown.Count; i++)
        {
            var shown = _shown[i];
            cells[i, 0] = $"{i + 1} {(shown.Entry.Label.Length > 0 ? shown.Entry.Label : shown.Object.Name)}";
            if (shown.Animator is { } animator)
            {
                var info = animator.GetCurrentStateInfo(0);
                cells[i, 1] = $"{info.FullName} {info.NormalizedTime:0.00}";
                var others = new List<string>();
                for (var layer = 1; layer < animator.LayerCount; layer++)
                {
                    var other = animator.GetCurrentStateInfo(layer);
                    // Layers that are idle in "Empty" or have no weight don't affect the pose, so
                    // they are left out.
                    if (other.Name != "Empty" && animator.GetLayerWeight(layer) > 0f) others.Add($"{layer}:{other.Name}");
                }
                cells[i, 2] = string.Join(" ", others);
                cells[i, 3] = shown.Recent.Count > 0 ? shown.Recent[^1] : "";
            }
            for (var c = 0; c < 4; c++)
            {
                // A model without an animator leaves its last three cells null, and those are
                // skipped here and when drawing.
                if (cells[i, c] is { Length: > 0 } cell) widths[c] = MathF.Max(widths[c], Draw2D.MeasureText(cell, TextSize).X);
            }
        }
        // The last column takes what is left; a column too long for it is cut at the column's edge.
        var starts = new float[4];
        // Widths of 80, 120 and 60 give starts at 0, 94, 228 and 302.
        for (var c = 1; c < 4; c++) starts[c] = starts[c - 1] + widths[c - 1] + ColumnGap;
        var colours = new[] { Color.White, new Color(0.7f, 0.88f, 1f), new Color(0.6f, 0.8f, 0.75f), new Color(1f, 0.85f, 0.3f) };
        for (var i = 0; i < _shown.Count; i++)
        {
            if (!_shown[i].Object.IsAlive()) continue;
            // Models fill a column downwards before the next begins: with 4 rows, index 5 lands in
            // the second column, second row.
            var x = 12f + (i / rows) * columnWidth;
            var y = panelTop + rowHeight * (i % rows + 1);
            // Clips to this model's column so long text can't run into its neighbour; each push
            // needs the PopClip below.
            Draw2D.PushClip(new Rect(x, 0f, columnWidth - ColumnGap, Camera.ScreenHeight));
            for (var c = 0; c < 4; c++)
            {
                if (cells[i, c] is { Length: > 0 } cell) Text(new Vector2(x + starts[c], y), cell, TextSize, colours[c]);
            }
            Draw2D.PopClip();
        }
    }

    /// <summary>
    /// Draw2D wants the lower edge measured from the bottom, hence YMax and not Y.
    /// </summary>
    private static void Box(Rect topBased, Color color) =>
        Draw2D.Rectangle(new Rect(topBased.X, Camera.ScreenHeight - topBased.YMax, topBased.Width, topBased.Height), color);

    /// <summary>
    /// Subtracts the text size as well, because Draw2D places text by its lower edge.
    /// </summary>
    private static void Text(Vector2 topLeft, string text, float size, Color color) =>
        Draw2D.Text(text, new Vector2(topLeft.X, Camera.ScreenHeight - topLeft.Y - size), size, color);

    /// <summary>
    /// Runs a step's commands from left to right, separated by semicolons: "!Name" sets a trigger,
    /// "#Name=value" sets a parameter, and anything else is a state to fade to. So "#Speed=1.5;
    /// !Fire; Run" sets Speed, triggers Fire, then fades to Run.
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
                var name = raw[1..eq];
                var value = raw[(eq + 1)..];
                var index = animator.Controller?.ParameterIndex(name) ?? -1;
                // An unknown parameter, or an animator without a controller, is passed over
                // quietly.
                if (index < 0) continue;
                switch (animator.Controller!.Parameters[index].Kind)
                {
                    // Only the exact text "true" turns a bool on; any other value turns it off.
                    case AnimatorParameterKind.Bool: animator.SetBool(name, value == "true"); break;
                    // Numbers are read with a dot whatever the system's language, and malformed
                    // ones throw.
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

    /// <summary>
    /// Pairs an entry with its spawned object and holds its running state: time in the current
    /// step, step index, cached tag height and latest events.
    /// </summary>
    private sealed class Shown(ShowcaseEntry entry, SceneObject obj, Animator? animator)
    {
        public readonly ShowcaseEntry Entry = entry;
        public readonly SceneObject Object = obj;
        public readonly Animator? Animator = animator;
        public readonly List<string> Recent = [];
        public float Elapsed;
        public int Step;
        public float? TagHeight;

        public void Heard(AnimationEvent e)
        {
            var text = e.Argument switch
            {
                AnimationEventArgument.Int => $"{e.Function}({e.Int})",
                AnimationEventArgument.Float => $"{e.Function}({e.Float})",
                AnimationEventArgument.String => $"{e.Function}(\"{e.String}\")",
                _ => e.Function,
            };
            Recent.Add(text);
            // Drops the oldest so at most two remain; the table shows the last one.
            if (Recent.Count > 2) Recent.RemoveAt(0);
        }
    }
}
