/*
 * Stands in for the tutorial overlay so that panels can run their tutorial steps while a test
 * reads back the type, button, refreshes and closing. Create builds the page along with the
 * objects a panel may reach for.
 */
using Engine;

namespace Grimhold.Tests.Menus.Weapons;

/// <summary>A tutorial overlay that records what the panel asks of it.</summary>
public sealed class FakeTeachOverlay : GamePage, ITeachOverlay
{
    public TeachUIType type { get; set; } = TeachUIType.None;

    public SceneObject? Button { get; set; }

    public Transform? BootomPos { get; private set; }

    public SceneObject? EffectObj { get; private set; }

    public Transform? GuideGo { get; private set; }

    public Text? GuideTxt { get; private set; }

    public Text? Guide02Txt { get; private set; }

    public WeaponInfoChild? curWeaponInfo => null;

    public List<TeachUIType> Refreshes { get; } = [];

    public bool Closed { get; private set; }

    /// <summary>
    /// Fills the guide parts with bare objects, so a panel that moves or writes to them finds no
    /// null.
    /// </summary>
    public static FakeTeachOverlay Create()
    {
        var root = new SceneObject("UITeachPage");
        var page = root.AddComponent<FakeTeachOverlay>();
        page.Type = PageType.Popup;
        page.BootomPos = new SceneObject("BootomPos").Transform;
        page.EffectObj = new SceneObject("EffectObj");
        page.GuideGo = new SceneObject("GuideGo").Transform;
        page.GuideTxt = new SceneObject("GuideTxt").AddComponent<Text>();
        page.Guide02Txt = new SceneObject("Guide02Txt").AddComponent<Text>();
        return page;
    }

    /// <summary>
    /// Stores the type as it is at the call, so the list keeps the order of steps even after type
    /// changes.
    /// </summary>
    public void RefreshPage() => Refreshes.Add(type);

    public SceneObject ProduceGo(SceneObject original) => SceneObject.Clone(original, Transform);

    public override void Close()
    {
        // Set before the base call, so it already reads true while the page closes.
        Closed = true;
        base.Close();
    }
}
