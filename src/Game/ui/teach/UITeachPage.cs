using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// The menu tutorial overlay: a dim cover over the menus with copies of the controls the player must press now,
/// a highlight and a pointer on the one that counts, and the guide texts. The pages that drive the tutorial set
/// its step and copied control, then call <see cref="RefreshPage"/> (the step layouts are in UITeachPage.Steps.cs).
/// It lives in the fixed layer, so it never becomes the current page and the back key never reaches it.
/// </summary>
public sealed partial class UITeachPage : GamePage, ITeachOverlay
{
    public static readonly Vector2 GuidePosition = new(-376, 0);
    public static readonly Vector2 EquipmentCellSize = new(185, 140);

    public Transform? Top { get; set; }
    public Transform? Pos01 { get; set; }
    public Transform? Pos02 { get; set; }
    public Transform? BootomPos { get; set; }

    public PropInfoChild? curPropInfo { get; set; }
    public WeaponInfoChild? curWeaponInfo { get; set; }
    public TalentChild? curTalent { get; set; }
    public EquipmentChild? curEquipInfo { get; set; }

    public SceneObject? Button { get; set; }
    public TeachUIType type { get; set; } = TeachUIType.None;
    public SceneObject? EffectObj { get; set; }
    public Transform? GuideGo { get; set; }
    public Text? GuideTxt { get; set; }
    public Text? Guide02Txt { get; set; }

    /// <summary>The plate behind <see cref="GuideTxt"/>; follows it and shows only while it has words.</summary>
    public RectTransform? GuideBack;

    /// <summary>The arrow of the pointer; it bobs and turns to point up at controls near the top of the screen.</summary>
    public Image? PointerArrow;

    /// <summary>Seconds of one pointer bob and highlight pulse.</summary>
    public float PulseSeconds = 0.9f;

    /// <summary>Page units the top bar takes at the top of the screen; a card's hint there would hide its counters.</summary>
    public const float TopBarHeight = 96f;

    /// <summary>Page units between a card's frame and its hint.</summary>
    public const float CardHintGap = 18f;

    /// <summary>A copy of <paramref name="go"/> under <see cref="Pos01"/>, exactly over it. Its click calls stay
    /// bound to the page that owns the original, so pressing the copy runs that page's action.</summary>
    public SceneObject ProduceGo(SceneObject go)
    {
        var parent = Pos01 ?? Transform;
        // Earlier copies would pile up under the overlay for the whole run: only the current one is kept.
        foreach (var child in parent.Children.ToArray())
        {
            if (child.Owner != Button) SceneObject.Destroy(child.Owner);
        }
        var copy = SceneObject.Clone(go, parent);
        copy.Name = go.Name;
        copy.Transform.LocalScale = go.Transform.LocalScale;
        PlaceAt(copy.Transform, go.Transform);
        return copy;
    }

    /// <summary>The second stage of a card step, run when the copied card is pressed: the control to press next.</summary>
    public void OnclickBootom()
    {
        BootomPos?.Owner.SetActive(false);
        EffectObj?.SetActive(true);
        if (Button.IsAlive())
        {
            PlaceOn(EffectObj?.Transform, Button!.Transform);
            PlaceOn(GuideGo, Button.Transform);
            Button.SetActive(true);
        }
        else
        {
            Log.Warning($"UITeachPage: the {type} step's card was pressed before its page set the control to press.");
        }
        var key = type switch
        {
            TeachUIType.Prop or TeachUIType.Weapon => "GUIDETEXT_02",
            TeachUIType.Equipment => "GUIDETEXT_01",
            TeachUIType.Talent => "GUIDETEXT_04",
            _ => null,
        };
        if (key is not null) SetGuide(key);
    }

    /// <summary>The highlight, sized to <paramref name="control"/>, and the pointer on its centre.</summary>
    public void PointAt(Transform control)
    {
        PlaceOn(EffectObj?.Transform, control);
        PlaceOn(GuideGo, control);
    }

    /// <summary>Ends a hub step: the copied control hides and no step holds (no redraw).</summary>
    public void OnclickMainType()
    {
        Button?.SetActive(false);
        type = TeachUIType.None;
    }

    /// <summary>The device back key does not dismiss the tutorial.</summary>
    public override void OnBack()
    {
    }

    protected override void OnStep()
    {
        var phase = MathF.Sin(GameTime.UnscaledNow * MathF.Tau / MathF.Max(PulseSeconds, 0.05f));
        FollowGuide();
        FollowButton();
        FollowCard();
        PlaceCardHint();
        if (PointerArrow is not null && GuideGo is not null)
        {
            var up = PointsUp(GuideGo);
            PointerArrow.Sprite = Sprites.Get(up ? TeachSprites.PointerUp : TeachSprites.PointerDown);
            var lift = 62f + 8f * phase;
            PointerArrow.Transform.LocalPosition = new Vector3(0, up ? -lift : lift, 0);
        }
        if (EffectObj?.GetComponent<Image>() is { } ring)
        {
            ring.Color = ring.Color with { A = 0.75f + 0.25f * phase };
        }
    }

    // Near the top of the screen an arrow above the control would leave the screen: it points up from below.
    private bool PointsUp(Transform guide)
    {
        if (Transform is not RectTransform page || page.Height <= 0f) return false;
        var local = Vector3.Transform(guide.Position, page.WorldToLocalMatrix);
        return local.Y > page.Rect.Y + page.Height * 0.75f;
    }

    // A step is laid out once, and the control it waits for may move after that: the first layout of a page just
    // shown, or a window resized during the step. The highlight and the pointer stay on it.
    private void FollowButton()
    {
        if (Button is not { ActiveInHierarchy: true } control) return;
        if (EffectObj is { ActiveSelf: true } ring) PlaceOn(ring.Transform, control.Transform);
        PlaceOn(GuideGo, control.Transform);
    }

    // Pages move the card holder onto their own cell after the step is laid out: the pointer stays on the card
    // until it is pressed.
    private void FollowCard()
    {
        if (BootomPos is not { } holder || !holder.Owner.ActiveInHierarchy || CurrentCard() is not { } card) return;
        PlaceOn(GuideGo, card.Transform);
    }

    // The card's hint sits over the card, unless that would put it over the top bar's counters: then under it.
    private void PlaceCardHint()
    {
        if (Guide02Txt?.Transform is not RectTransform hint || hint.Parent is not RectTransform frame || Transform is not RectTransform page
            || !frame.Owner.ActiveInHierarchy)
        {
            return;
        }
        var frameTop = Vector3.Transform(CentreOf(frame), page.WorldToLocalMatrix).Y + frame.Height * 0.5f;
        var under = frameTop + CardHintGap + hint.Height > page.Rect.Y + page.Height - TopBarHeight;
        PlaceHint(hint, under);
        if (frame.Find("Guide02Back") is RectTransform plate) PlaceHint(plate, under);
    }

    private static void PlaceHint(RectTransform hint, bool under)
    {
        var anchor = new Vector2(0.5f, under ? 0f : 1f);
        if (hint.AnchorMin == anchor && hint.AnchorMax == anchor) return;
        hint.AnchorMin = hint.AnchorMax = anchor;
        hint.Pivot = new Vector2(0.5f, under ? 1f : 0f);
        hint.AnchoredPosition = new Vector2(0f, under ? -CardHintGap : CardHintGap);
    }

    private Component? CurrentCard() =>
        curPropInfo.IsAlive() ? curPropInfo
        : curWeaponInfo.IsAlive() ? curWeaponInfo
        : curTalent.IsAlive() ? curTalent
        : curEquipInfo.IsAlive() ? curEquipInfo
        : null;

    private void FollowGuide()
    {
        if (GuideBack is null || GuideTxt is null) return;
        var shown = GuideTxt.Owner.ActiveInHierarchy && !string.IsNullOrEmpty(GuideTxt.Value);
        if (GuideBack.Owner.ActiveSelf != shown) GuideBack.Owner.SetActive(shown);
        if (shown) GuideBack.LocalPosition = GuideTxt.Transform.LocalPosition;
    }

    private void SetGuide(string key)
    {
        if (GuideTxt is not null) GuideTxt.Value = GameText.Get(key);
    }

    private void SetGuide2(string key)
    {
        if (Guide02Txt is not null) Guide02Txt.Value = GameText.Get(key);
    }

    private void SetGuidePosition(Vector2 position)
    {
        if (GuideTxt is not null) GuideTxt.Transform.LocalPosition = new Vector3(position, 0);
    }

    /// <summary>Puts <paramref name="node"/> on the centre of <paramref name="target"/>, sized to it when it is a highlight.</summary>
    private void PlaceOn(Transform? node, Transform target)
    {
        if (node is null) return;
        node.Position = CentreOf(target);
        node.LocalPosition = node.LocalPosition with { Z = 0f };
        if (EffectObj is not null && node == EffectObj.Transform && node is RectTransform ring && target is RectTransform rect)
        {
            ring.SizeDelta = rect.Size + new Vector2(24, 24);
        }
    }

    // A copy sits where its original is; its depth is the overlay's, so it draws over the dim cover.
    private static void PlaceAt(Transform copy, Transform original)
    {
        copy.Position = original.Position;
        copy.LocalPosition = copy.LocalPosition with { Z = 0f };
    }

    private static Vector3 CentreOf(Transform target)
    {
        if (target is not RectTransform rect) return target.Position;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners[0] + corners[2]) * 0.5f;
    }
}
