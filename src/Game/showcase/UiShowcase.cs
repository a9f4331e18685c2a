/*
 * Fills a widget gallery at start and animates it each step. OnStart clones one cell per item,
 * keeps the clones in item order and wires each button to Select, which moves the highlight and
 * writes the status line. The other public handlers report through that same line or a label of
 * their own. Widget references left null are skipped, so a partly wired scene still runs.
 */
using System.Globalization;

using Engine;

namespace Grimhold;

/// <summary>
/// Drives the widget showcase scene ("--scene widgets"): fills its list from a cell prefab, keeps the fills and
/// the cooldown moving, and answers its controls, so every widget of the toolkit can be seen and tried.
/// </summary>
public sealed class UiShowcase : Component
{
    private static readonly (string Name, string Detail, string Icon, string Plate, int Price)[] Items =
    [
        ("突击步枪 Assault Rifle", "Lv. 7  ·  攻击 1,240", "kind_weapon", "#e0673a", 12500),
        ("霰弹枪 Shotgun", "Lv. 4  ·  攻击 980", "kind_weapon", "#e0673a", 8800),
        ("狙击步枪 Sniper Rifle", "Lv. 9  ·  攻击 2,310", "kind_weapon", "#e0673a", 26000),
        ("战术头盔 Tactical Helmet", "Lv. 3  ·  防御 420", "kind_equipment", "#3f8fd8", 5400),
        ("手雷 Grenade", "×12  ·  范围 6 m", "kind_prop", "#5aa74a", 900),
        ("医疗包 Medkit", "×5  ·  恢复 40%", "kind_medkit", "#d64553", 1200),
        ("武器碎片 Fragments", "36 / 50", "kind_debris", "#9a62d8", 0),
        ("补给箱 Supply Crate", "Golden", "kind_box", "#d8a53a", 30000),
    ];

    /// <summary>
    /// Same order as Items, so one index serves both lists.
    /// </summary>
    private readonly List<SceneObject> _cells = [];

    public RectTransform? ListContent;
    public SceneObject? Cell;
    public Text? Status;
    public Text? SensitivityLabel;
    public Image? Cooldown;
    public Text? CooldownLabel;
    public Image? Ammo;
    public Image? Experience;
    public Image? Energy;

    public void StartPressed() => Say("开始游戏！ Starting the game…");

    /// <summary>
    /// Initialises the ad service on first use; the status line changes only when the video's
    /// callback reports whether it was completed.
    /// </summary>
    public void WatchAd()
    {
        if (!AdService.IsInitialized) AdService.Initialize();
        AdService.ShowRewardedVideo((completed, network) =>
            Say(completed ? $"+50 钻石  Reward from {network}" : "Video skipped: no reward"));
    }

    public void OnSensitivity(float value)
    {
        if (SensitivityLabel is not null) SensitivityLabel.Value = ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture) + "%";
    }

    public void OnMusic(bool on) => Say(on ? "Music on 音乐开" : "Music off 音乐关");

    /// <summary>
    /// Needs an index within Items, since the name is looked up without a check; the loop also
    /// clears the highlight on the other cells.
    /// </summary>
    public void Select(int index)
    {
        for (var i = 0; i < _cells.Count; i++) _cells[i].Transform.Find("Selected")?.Owner.SetActive(i == index);
        Say($"Selected {Items[index].Name}");
    }

    protected override void OnStart()
    {
        if (Cell is null || ListContent is null) return;
        for (var i = 0; i < Items.Length; i++)
        {
            var item = Items[i];
            var cell = SceneObject.Clone(Cell, ListContent);
            cell.Name = "Cell" + i;
            cell.SetActive(true);
            Set(cell, "Name", item.Name);
            Set(cell, "Detail", item.Detail);
            // A price of 0 shows a dash; 12500 shows as 12,500.
            Set(cell, "Price/Value", item.Price == 0 ? "—" : item.Price.ToString("N0", CultureInfo.InvariantCulture));
            if (cell.Transform.Find("Icon")?.Owner.GetComponent<Image>() is { } plate && Color.TryParseHex(item.Plate, out var colour)) plate.Color = colour;
            if (cell.Transform.Find("Icon/Glyph")?.Owner.GetComponent<Image>() is { } glyph) glyph.Sprite = Sprites.Get(item.Icon);
            // Steps from 0.25 on the first cell to 0.88 on the eighth.
            if (cell.Transform.Find("Bar/Fill")?.Owner.GetComponent<Image>() is { } bar) bar.FillAmount = 0.25f + 0.09f * i;
            // The lambda needs its own copy: the loop variable is shared, so every button would
            // otherwise pass 8.
            var index = i;
            cell.GetComponent<Button>()?.OnClick.AddListener(() => Select(index));
            _cells.Add(cell);
        }
        Select(0);
        // Comes after Select, whose own message it replaces.
        Say("点击卡片选择  ·  Tap a card to select it");
    }

    protected override void OnStep()
    {
        // Unscaled time keeps the bars moving even when game time is slowed or stopped.
        var t = GameTime.UnscaledNow;
        // A six-second countdown: at t = 7.5 the cycle is 1.5, so the fill is 0.75 and the label
        // reads 4.5s.
        var cycle = Mathx.Repeat(t, 6f);
        if (Cooldown is not null) Cooldown.FillAmount = 1f - cycle / 6f;
        if (CooldownLabel is not null) CooldownLabel.Value = (6f - cycle).ToString("0.0", CultureInfo.InvariantCulture) + "s";
        // Swings between 0.35 and 0.65.
        if (Ammo is not null) Ammo.FillAmount = 0.35f + 0.3f * (0.5f + 0.5f * MathF.Sin(t * 0.8f));
        if (Experience is not null) Experience.FillAmount = 0.68f;
        if (Energy is not null) Energy.FillAmount = 28f / 30f;
    }

    private void Say(string message)
    {
        if (Status is not null) Status.Value = message;
    }

    /// <summary>
    /// A path the prefab lacks, or one without a Text, is skipped silently.
    /// </summary>
    private static void Set(SceneObject cell, string path, string value)
    {
        if (cell.Transform.Find(path)?.Owner.GetComponent<Text>() is { } text) text.Value = value;
    }
}
