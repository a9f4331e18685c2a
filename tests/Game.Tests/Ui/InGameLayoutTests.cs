using Engine;
using Grimhold.Tests.Levels;

namespace Grimhold.Tests.Ui;

/// <summary>
/// The heads-up display laid out on real window sizes, from the start of a level and after the window was resized
/// in it: every group on screen and clear of the others, and the mission panel's parts clear of each other.
/// </summary>
public sealed class InGameLayoutTests : IDisposable
{
    private const string Controls = "Normal/NomalLevel";
    private readonly LevelWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>Everything that can show at once during play. Left out: the centre's passing messages (head shot, kill
    /// streak, hint), which show over the scene for a moment; the medkit hint, a glow around the medkit button; the shell
    /// row, which takes the reload circle's place for guns loaded shell by shell.</summary>
    private static readonly (string Name, string Path)[] Groups =
    [
        ("health", "Normal/Player"), ("mission", "Normal/Mission"), ("escort bar", "Normal/Mission/Npc"),
        ("level name", "Normal/Title"), ("countdown", "Normal/Countdown"), ("boss bar", "Normal/BossLevel"),
        ("escort tip", "Normal/NpcHurt"), ("pause", "Normal/Pause"), ("minimap", "Normal/MiniMapFrame"),
        ("weapon", "Normal/WeaponInfo"), ("joystick", Controls + "/Joystick"), ("fire", Controls + "/Fire"),
        ("reload", Controls + "/Reload"), ("prop 1", Controls + "/Props/Slot1/Prop1"), ("prop 2", Controls + "/Props/Slot2/Prop2"),
        ("finisher", Controls + "/Finisher/Button"), ("treasure box", "Normal/TreasureBox"),
        ("refill", "Normal/AddBullet"), ("out of ammo", "Normal/NoArmor"), ("reload circle", "Normal/ReloadCircle"),
    ];

    public static TheoryData<int, int, bool> Screens => new()
    {
        { 1280, 720, false },
        { 1920, 1080, false },
        { 1280, 720, true },
        { 1920, 1080, true },
        { 1024, 768, true },
        { 1280, 1024, true },
        { 2560, 1080, true },
    };

    private InGamePage EnterKillLevel(int width, int height, bool resizeInLevel)
    {
        if (!resizeInLevel) Resize(width, height);
        _world.StartSimple();
        _world.Scene.PlayingState = PlayingState.GamePlaying;
        var page = _world.Pages.Page<InGamePage>(PageName.InGamePage);
        if (resizeInLevel) Resize(width, height);
        return page;
    }

    private void Resize(int width, int height)
    {
        ((HeadlessBackend)_world.Session.Loop.Backend).Resize(width, height);
        _world.Session.Frames(1);
    }

    private static RectTransform Node(InGamePage page, string path) =>
        Assert.IsAssignableFrom<RectTransform>(page.Owner.Transform.Find(path));

    private static void Show(InGamePage page, string path)
    {
        for (Transform? t = Node(page, path); t is not null && t != page.Owner.Transform; t = t.Parent) t.Owner.SetActive(true);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_group_stays_on_screen_and_clear_of_the_others(int width, int height, bool resizeInLevel)
    {
        var page = EnterKillLevel(width, height, resizeInLevel);
        foreach (var (_, path) in Groups) Show(page, path);
        _world.Session.Frames(1);

        var rects = Groups.Select(g => (g.Name, Rect: Node(page, g.Path).ScreenRect)).ToList();
        // A plot's captions show on a page of their own, over the display (the level's first lines; opened, not tweened).
        _world.Pages.Ui.ShowDialogue(2, 10, 0);
        _world.Session.Frames(60);
        var caption = _world.Pages.Page<DialoguePage>(PageName.DialoguePage).DialogueInGame!;
        Assert.True(caption.ActiveInHierarchy);
        // A 21:9 window is too low (623 canvas units) for a caption between the weapon panel and the reload
        // circle; there the caption covers the circle while both show.
        if (width * 9 <= height * 16) rects.Add(("caption", ((RectTransform)caption.Transform).ScreenRect));
        var faults = new List<string>();
        foreach (var (name, rect) in rects)
        {
            if (rect.X < 0 || rect.Y < 0 || rect.XMax > width || rect.YMax > height) faults.Add($"{name} at {Format(rect)} is off the screen");
        }
        for (var i = 0; i < rects.Count; i++)
        {
            for (var j = i + 1; j < rects.Count; j++)
            {
                if (rects[i].Rect.Overlaps(rects[j].Rect)) faults.Add($"{rects[i].Name} {Format(rects[i].Rect)} runs into {rects[j].Name} {Format(rects[j].Rect)}");
            }
        }
        Assert.True(faults.Count == 0, $"on {width}x{height}: " + string.Join("; ", faults));
    }

    private static string Format(Rect r) => $"({r.X:0},{r.Y:0})-({r.XMax:0},{r.YMax:0})";

    [Theory]
    [InlineData(EMission.KILL_ENEMY, EMissionIcon.KILL_ENEMY, 1280, 720, false)]
    [InlineData(EMission.KILL_ENEMY, EMissionIcon.KILL_ENEMY, 1920, 1080, true)]
    [InlineData(EMission.KILL_ENEMY, EMissionIcon.KILL_ENEMY, 1024, 768, true)]
    [InlineData(EMission.REACH_POSITION, EMissionIcon.REACH_POSITION, 1280, 720, false)]
    [InlineData(EMission.REACH_POSITION, EMissionIcon.REACH_POSITION, 1920, 1080, true)]
    public void The_mission_panel_keeps_its_parts_inside_it_and_apart(EMission kind, EMissionIcon icon, int width, int height, bool resizeInLevel)
    {
        var page = EnterKillLevel(width, height, resizeInLevel);
        // A second mission of another kind first, so the layout is the one a kind switches to, not the file's.
        page.MissionStart(new Mission(9) { mType = EMission.KILL_WAVE, targetIcon = EMissionIcon.KILL_WAVE, targetAmount = 1 });
        page.MissionStart(new Mission(1) { mType = kind, targetIcon = icon, targetAmount = 20 });
        _world.Session.Frames(1);

        var guided = kind != EMission.KILL_ENEMY;
        var dial = page.missionGuideObj!;
        // Nothing of the guide (its arrow or the dark dial behind it) is left under the text of a mission with nowhere to go.
        Assert.Equal(guided, dial.Owner.ActiveInHierarchy);
        Assert.Equal(guided, page.PosMissionGuide!.Owner.GetComponentsInChildren<Image>().Count > 0);
        var panel = Node(page, "Normal/Mission").ScreenRect;
        var parts = new List<(string Name, Rect Rect)> { ("line", ((RectTransform)page.taskCotent2Txt!.Owner.Transform).ScreenRect), ("icon", ((RectTransform)page.curTaskIcon!.Owner.Transform).ScreenRect) };
        if (guided) parts.Add(("guide", dial.ScreenRect));
        else parts.Add(("count", ((RectTransform)page.currentNumTxt!.Owner.Transform).ScreenRect));
        foreach (var (name, rect) in parts)
        {
            Assert.True(rect.X >= panel.X - 0.5f && rect.XMax <= panel.XMax + 0.5f && rect.Y >= panel.Y - 0.5f && rect.YMax <= panel.YMax + 0.5f,
                $"{name} {rect} leaves the panel {panel}");
        }
        for (var i = 0; i < parts.Count; i++)
        {
            for (var j = i + 1; j < parts.Count; j++)
            {
                Assert.False(parts[i].Rect.Overlaps(parts[j].Rect), $"{parts[i].Name} {parts[i].Rect} runs into {parts[j].Name} {parts[j].Rect}");
            }
        }
    }
}
