using System.Numerics;
using Engine;

namespace Grimhold.Tests.Ui.Teach;

/// <summary>A box page with only the free box the tutorial copies (the box page itself is not built yet).</summary>
public sealed class BoxStandIn : GamePage, IBoxTeachTarget
{
    public Transform? TDBoxTrans { get; set; }

    public static BoxStandIn Create(UiManager ui)
    {
        var root = UiNodes.Create("BoxPage", (RectTransform)ui.PageRoot!, new Vector2(400, 300)).Owner;
        root.SetActive(false);
        var page = root.AddComponent<BoxStandIn>();
        page.Name = PageName.BoxPage;
        page.Type = PageType.Normal;
        var box = UiNodes.Create("SilverBox", (RectTransform)root.Transform, new Vector2(160, 120));
        box.Owner.AddComponent<Image>();
        box.Owner.AddComponent<Engine.Button>();
        page.TDBoxTrans = box;
        return page;
    }
}
