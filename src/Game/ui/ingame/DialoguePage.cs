/*
 * Plays one dialogue, either as captions that pace themselves or as a conversation stepped on by
 * taps. SetDialogue must supply the lines and the start index before the page is enabled, because
 * OnEnabled sizes the bubble column from them and lets the starting line's type pick the mode. In
 * a conversation OnClick passes each further line to ShowDialogue, and after the last one
 * DelayClose slides the speakers away, hides the page and has Clear put models and bubbles back
 * for reuse. In caption mode OnStep drives AutoPlay, which shows the lines and closes the page
 * itself. Both modes advance the same index.
 */
using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// One dialogue: captions (type 2) that advance by themselves every <see cref="Duration"/> seconds of game time
/// and close after the last, or a conversation (type 1) of speech bubbles between two speakers, advanced by taps.
/// </summary>
public sealed class DialoguePage : GamePage, IDialoguePage
{
    public const string ModelFolder = "DialogueModel/";
    public const float SlideSeconds = 0.5f;
    public const float CloseSeconds = 0.5f;

    public SceneObject? DialogueInGame;
    public SceneObject? DialogueInUi;
    public Image? RoleIcon;
    public Text? Content;
    public Transform? LeftRoleTag;
    public Transform? RightRoleTag;
    public Transform? RoleModelPool;
    public Transform? LeftRoleRoot;
    public Transform? RightRoleRoot;
    public RectTransform? ContentRoot;
    public DialogueContent? LeftStencil;
    public DialogueContent? RightStencil;

    /// <summary>Draws the speaker models standing on the roots (the roots stand on its stage).</summary>
    public SpeakerView? Speakers;
    public float Duration = 3.5f;

    /// <summary>
    /// Points at the next line to show, not the one on screen: after a dialogue started at 0 has
    /// shown its first line this is 1, and a value equal to the line count means nothing is left.
    /// </summary>
    [Transient] private int index;
    private List<DialogueData> Dialogues = [];
    [Transient] private bool autoPlay;
    /// <summary>
    /// Seconds the current caption has been up; it counts upwards, and the public Duration is its
    /// limit.
    /// </summary>
    [Transient] private float duration;
    /// <summary>
    /// Null until a left-hand line has loaded its model, which is how ShowDialogue knows to load
    /// and slide one in. Once set, the side keeps that model until Clear, whatever model later
    /// lines name.
    /// </summary>
    [Transient] private Animator? LeftRole;
    [Transient] private Animator? RightRole;
    /// <summary>
    /// Loaded speakers by model name. Clear parks them rather than destroying them, so a speaker
    /// who returns needs no second load.
    /// </summary>
    private readonly Dictionary<string, Transform> RoleModels = [];
    private readonly List<DialogueContent> LeftContents = [];
    private readonly List<DialogueContent> RightContents = [];

    public int Index => index;
    public bool AutoPlaying => autoPlay;
    public IReadOnlyList<DialogueData> Lines => Dialogues;

    /// <summary>The configure step of the page manager: the lines and where to start; a running page keeps running.</summary>
    public void SetDialogue(List<DialogueData> lines, int start)
    {
        // The caller's list is kept, not copied, so later changes to it show up here.
        Dialogues = lines;
        index = start;
    }

    protected override void OnEnabled()
    {
        // Allows 250 units of height per line, so four lines give 1000.
        if (ContentRoot is not null) ContentRoot.SizeDelta = new Vector2(640f, 250f * Dialogues.Count);
        // An empty list is caught here too, since a start of 0 is not below a count of 0.
        if (index >= Dialogues.Count || index < 0)
        {
            Log.Error("你确定这里有对话吗？");
            // Nothing to show: closing at once keeps the page from blocking every later caption.
            Close();
            return;
        }
        var line = Dialogues[index];
        switch (line.Type)
        {
            case 1:
                DialogueInUi?.SetActive(true);
                DialogueInGame?.SetActive(false);
                ShowDialogue(line);
                index++;
                break;
            case 2:
                DialogueInUi?.SetActive(false);
                DialogueInGame?.SetActive(false);
                autoPlay = true;
                // A timer that starts full lets the first AutoPlay show its caption at once
                // instead of after 3.5 seconds. The index stays put because AutoPlay shows that
                // line itself.
                duration = Duration;
                break;
        }
    }

    protected override void OnDisabled()
    {
        // An interrupted closing routine must not leave the page refusing taps the next time it opens.
        IsAction = false;
    }

    /// <summary>Hides the page without touching any stack; the manager recomputes its current page.</summary>
    public override void Close()
    {
        Hide();
        manager?.SetCurrentPage();
    }

    public override void OnBack() => OnClick();

    public void OnClick()
    {
        if (index < Dialogues.Count)
        {
            var line = Dialogues[index];
            // Taps do not hurry captions: while the next line is a caption, a tap does nothing.
            if (line.Type != 1) return;
            if (Singleton<GameAudioManager>.Instance is { } audio) audio.PlaySound(audio.ConfirmClip);
            DialogueInUi?.SetActive(true);
            DialogueInGame?.SetActive(false);
            ShowDialogue(line);
            index++;
            return;
        }
        // With no lines left a tap ends the dialogue; IsAction keeps further taps from starting a
        // second closing routine while the first is running.
        if (!IsAction) StartRoutine(DelayClose());
    }

    /// <summary>One conversation line: the speaker's side steps forward, the other back, and a bubble is added.</summary>
    public void ShowDialogue(DialogueData line)
    {
        // A line with any other position moves no speaker, yet still gets a bubble, taken from the
        // right-hand set.
        switch (line.Position)
        {
            case 1:
                // The roots must be placed before Slide runs, because Slide takes the root's
                // current position as its destination.
                PlaceRoots(-400f, 400f);
                if (LeftRole is null)
                {
                    LoadRoleModel(line);
                    Slide(LeftRoleRoot, -200f);
                }
                if (LeftRole is not null && line.RoleAnimation is { Length: > 0 } left) LeftRole.Play(left);
                break;
            case 2:
                PlaceRoots(400f, -400f);
                if (RightRole is null)
                {
                    LoadRoleModel(line);
                    Slide(RightRoleRoot, 200f);
                }
                if (RightRole is not null && line.RoleAnimation is { Length: > 0 } right) RightRole.Play(right);
                break;
        }
        CreateDialogueContent(line);
    }

    private void PlaceRoots(float leftZ, float rightZ)
    {
        // Positions are worked out from the fixed tags, so repeated lines do not add up offsets,
        // and the shift left by DelayClose is undone.
        if (LeftRoleRoot is not null && LeftRoleTag is not null) LeftRoleRoot.LocalPosition = LeftRoleTag.LocalPosition + new Vector3(0, 0, leftZ);
        if (RightRoleRoot is not null && RightRoleTag is not null) RightRoleRoot.LocalPosition = RightRoleTag.LocalPosition + new Vector3(0, 0, rightZ);
    }

    private void Slide(Transform? root, float fromOffset)
    {
        if (root is null) return;
        var end = root.LocalPosition;
        // For a resting x of 100 and an offset of -200, the root jumps to -100 and glides back to
        // 100.
        root.LocalPosition = end + new Vector3(fromOffset, 0, 0);
        Tweens.To(() => root.LocalPosition, p => root.LocalPosition = p, end, SlideSeconds, root);
    }

    public void LoadRoleModel(DialogueData line)
    {
        var name = line.RoleModel ?? "";
        if (!RoleModels.TryGetValue(name, out var model))
        {
            if (Assets.TryLoad<SceneObject>(ModelFolder + name) is not { } template)
            {
                Log.Warning($"Dialogue: there is no speaker model \"{ModelFolder + name}\".");
                // The side's role stays null here, so its next line tries the load again; the
                // bubble is still shown.
                return;
            }
            var copy = SceneObject.Clone(template);
            copy.Name = name;
            copy.Transform.SetParent(RoleModelPool ?? Transform, keepWorldPose: false);
            model = copy.Transform;
            RoleModels[name] = model;
        }
        var root = line.Position == 1 ? LeftRoleRoot : RightRoleRoot;
        model.SetParent(root ?? Transform, keepWorldPose: false);
        // Changing parent keeps the local values, so they are reset to stand the model exactly on
        // its root at stage size.
        model.LocalRotation = Quaternion.Identity;
        model.LocalPosition = Vector3.Zero;
        model.LocalScale = new Vector3(450f);
        var animator = model.Owner.GetComponentInChildren<Animator>(true);
        if (line.Position == 1) LeftRole = animator;
        else RightRole = animator;
        Speakers?.Adopt(model.Owner);
        model.Owner.SetActive(true);
    }

    public void CreateDialogueContent(DialogueData line)
    {
        var left = line.Position == 1;
        var list = left ? LeftContents : RightContents;
        var free = list.Find(c => c.IsAlive() && !c.Owner.ActiveSelf);
        if (free is not null)
        {
            free.Show(line);
            // A reused bubble still holds its old place among its siblings; moving it last keeps
            // the lines in spoken order.
            free.Transform.SetAsLastSibling();
            free.Owner.SetActive(true);
            return;
        }
        var stencil = left ? LeftStencil : RightStencil;
        if (stencil is null) return;
        var copy = SceneObject.Clone(stencil.Owner);
        copy.Transform.SetParent(ContentRoot ?? Transform, keepWorldPose: false);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        var bubble = copy.GetComponent<DialogueContent>()!;
        bubble.Show(line);
        copy.SetActive(true);
        list.Add(bubble);
    }

    private System.Collections.IEnumerator DelayClose()
    {
        IsAction = true;
        foreach (var root in new[] { LeftRoleRoot, RightRoleRoot })
        {
            // Each pass of the loop has its own root variable, so each tween's lambdas keep moving
            // their own root.
            if (root is null) continue;
            var target = root.LocalPosition - new Vector3(200f, 0, 0);
            Tweens.To(() => root.LocalPosition, p => root.LocalPosition = p, target, CloseSeconds, root);
        }
        // The wait matches the slide's length, so the page is not hidden halfway through it.
        yield return Wait.Seconds(CloseSeconds);
        IsAction = false;
        Close();
        // Nothing yields between Close and this call, so the clean-up runs in the same resume even
        // though the page is already hidden.
        Clear();
    }

    /// <summary>Parks the speakers' models and hides every bubble.</summary>
    public void Clear()
    {
        if (LeftRole is not null) Park(LeftRole);
        if (RightRole is not null) Park(RightRole);
        LeftRole = null;
        RightRole = null;
        foreach (var bubble in LeftContents) bubble.Owner.SetActive(false);
        foreach (var bubble in RightContents) bubble.Owner.SetActive(false);
    }

    private void Park(Animator role)
    {
        // The animator may sit on a child, so the cached model containing it is looked up and
        // parked whole.
        var model = RoleModels.Values.FirstOrDefault(m => role.Transform.IsChildOf(m) || role.Transform == m) ?? role.Transform;
        model.SetParent(RoleModelPool ?? Transform, keepWorldPose: false);
        model.Owner.SetActive(false);
    }

    protected override void OnStep()
    {
        if (GameApp.GetInstance().GetGameScene() is not { } scene) return;
        switch (scene.PlayingState)
        {
            case PlayingState.GamePlaying or PlayingState.Changing or PlayingState.WaitForEnd:
                AutoPlay();
                break;
            case PlayingState.GamePause:
                // Only the pause page hides the caption, and its timer stands still because
                // AutoPlay is skipped. Under any other pause the captions carry on.
                if (manager?.CurrentPage is { Name: PageName.PausePage })
                {
                    DialogueInGame?.SetActive(false);
                    break;
                }
                AutoPlay();
                break;
            default:
                // Any other playing state ends the dialogue at once, conversations included,
                // without the closing slide.
                Close();
                break;
        }
    }

    /// <summary>The caption step: a caption stays <see cref="Duration"/> seconds of game time, then the next pops in.</summary>
    public void AutoPlay()
    {
        if (!autoPlay) return;
        DialogueInGame?.SetActive(true);
        if (duration < Duration)
        {
            duration += GameTime.Delta;
            return;
        }
        duration = 0f;
        // Checked only after the timer has run out, so the last caption gets its full time: two
        // captions appear at about 0 and 3.5 seconds, and the page closes at about 7.
        if (index >= Dialogues.Count)
        {
            autoPlay = false;
            Close();
            return;
        }
        var line = Dialogues[index];
        if (DialogueInGame is not null)
        {
            var panel = DialogueInGame.Transform;
            panel.LocalScale = Vector3.Zero;
            Tweens.To(() => panel.LocalScale, s => panel.LocalScale = s, Vector3.One, 0.2f, panel);
        }
        // When no sprite is found, the previous icon stays.
        if (RoleIcon is not null) RoleIcon.Sprite = manager?.GetSprite(line.RoleIcon) ?? RoleIcon.Sprite;
        if (Content is not null) Content.Value = GameText.Get(line.Content ?? "");
        index++;
    }
}
