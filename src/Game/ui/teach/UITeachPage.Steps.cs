/*
 * Lays out the tutorial overlay for the step held in type, which has to be set before RefreshPage
 * is called. Each step but None locks the top bar. A step then builds a card with NewCard, copies
 * a live control into Button, or uses the Button that the opening page has set. PointAtButton runs
 * last, because it reads the Button that the step has left.
 */
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>The layout of each tutorial step: top bar lock, guide texts, copies and where the highlight goes.</summary>
public sealed partial class UITeachPage
{
    public static readonly Vector2 MapUpgradeGuidePosition = new(-398, 0);
    public static readonly Vector2 WeaponUpgradeGuidePosition = new(-179, -64);
    public static readonly Vector2 SpecialLevelGuidePosition = new(-25, -97);

    /// <summary>The size of a copied talent card (its layout stretches over its parent).</summary>
    public static readonly Vector2 TalentCellSize = new(120, 120);

    /// <summary>Lays the overlay out for <see cref="type"/>, then points at the control to press.</summary>
    public void RefreshPage()
    {
        // Three steps move the guide to a place of their own further down. Setting the usual place
        // first keeps the next step from inheriting it.
        SetGuidePosition(GuidePosition);
        var cardStep = false;
        switch (type)
        {
            case TeachUIType.Prop:
                this.DropCopiedButton();
                LockTopBar();
                curPropInfo = NewCard("UI/PropInfoChild", null, c => c.GetComponent<PropInfoChild>());
                SetGuide("");
                SetGuide2("GUIDETEXT_05");
                cardStep = true;
                break;
            case TeachUIType.TopBar:
            case TeachUIType.WeaponUpgradeBack:
                this.DropCopiedButton();
                LockTopBar();
                // Has to follow LockTopBar: the lock switches the back button off, and this call
                // switches it on again. The other way round, the player could not press it.
                CopyTopBarBack();
                SetGuide("");
                break;
            case TeachUIType.Weapon:
                this.DropCopiedButton();
                LockTopBar();
                HideStaleCopies();
                curWeaponInfo = NewCard("UI/WeaponInfoChild", null, c => c.GetComponent<WeaponInfoChild>());
                SetGuide("");
                SetGuide2("GUIDETEXT_07");
                cardStep = true;
                break;
            case TeachUIType.Equipment:
                this.DropCopiedButton();
                LockTopBar();
                curEquipInfo = NewCard("UI/EquipmentChild", EquipmentCellSize, c => c.GetComponent<EquipmentChild>());
                SetGuide2("GUIDETEXT_05");
                SetGuide("");
                cardStep = true;
                break;
            case TeachUIType.Main:
                this.DropCopiedButton();
                LockTopBar();
                CopyHubControl(MainPage.instance?.WordBtnTran?.Owner, "world-map button");
                SetGuide("");
                break;
            case TeachUIType.Map:
                // The map step sets only the lock and the text. It places no highlight, and
                // PointAtButton accepts that it has no control.
                LockTopBar();
                SetGuide("GUIDETEXT_06");
                break;
            case TeachUIType.Talent:
                this.DropCopiedButton();
                LockTopBar();
                HideStaleCopies();
                curTalent = NewCard("UI/TalentChild", TalentCellSize, c => c.GetComponent<TalentChild>());
                SetGuide("");
                SetGuide2("GUIDETEXT_03");
                cardStep = true;
                break;
            case TeachUIType.MainEquipMent:
            case TeachUIType.MainProp:
            case TeachUIType.MainTalent:
            case TeachUIType.MainWeapon:
                // These steps do not drop Button: it is the control set by the page that opened
                // the step, and EffectOnButton puts the highlight on it. The card holder is
                // hidden, as no card is shown.
                SetGuide("GUIDETEXT_08");
                BootomPos?.Owner.SetActive(false);
                EffectOnButton();
                LockTopBar();
                break;
            case TeachUIType.MapUpgrade:
                LockTopBar();
                BootomPos?.Owner.SetActive(false);
                EffectOnButton();
                SetGuide("GUIDETEXT_09");
                SetGuidePosition(MapUpgradeGuidePosition);
                break;
            case TeachUIType.WeaponUpgrade:
                LockTopBar();
                BootomPos?.Owner.SetActive(false);
                EffectOnButton();
                SetGuide("GUIDETEXT_04");
                SetGuidePosition(WeaponUpgradeGuidePosition);
                break;
            case TeachUIType.MainBox:
                this.DropCopiedButton();
                HideCopies();
                LockTopBar();
                BootomPos?.Owner.SetActive(false);
                CopyHubControl(MainPage.instance?.OpenBoxGo, "box button");
                SetGuide("GUIDETEXT_10");
                break;
            case TeachUIType.Box:
                this.DropCopiedButton();
                LockTopBar();
                // No box page, a page that is not an IBoxTeachTarget and a page without a free box
                // all end as null here, and CopyHubControl logs that and copies nothing.
                CopyHubControl((manager?.GetPage(PageName.BoxPage) as IBoxTeachTarget)?.TDBoxTrans?.Owner, "free box");
                SetGuide("GUIDETEXT_11");
                break;
            case TeachUIType.MapsSpecialLevel:
                LockTopBar();
                HideCopies();
                BootomPos?.Owner.SetActive(false);
                EffectOnButton();
                SetGuide("GUIDETEXT_12");
                SetGuidePosition(SpecialLevelGuidePosition);
                break;
            case TeachUIType.None:
                SetGuide("");
                // Gives back both the back button and the info buttons that the other steps lock.
                // A tutorial that ends without passing through None has to unlock the bar itself.
                manager?.SetTopEnable(true, true);
                break;
        }
        PointAtButton(cardStep);
    }

    private static void LockTopBar() => manager?.SetTopEnable(false, false);

    private void HideCopies()
    {
        if (Pos01 is null) return;
        // The copies are only switched off, not destroyed, so they remain children of Pos01.
        foreach (var child in Pos01.Children) child.Owner.SetActive(false);
    }

    /// <summary>Every card but the holder's own first child, and every copy, hides before a new card shows.</summary>
    private void HideStaleCopies()
    {
        if (BootomPos is not null)
        {
            for (var i = 1; i < BootomPos.ChildCount; i++) BootomPos.GetChild(i).Owner.SetActive(false);
        }
        HideCopies();
    }

    /// <summary>A fresh card from <paramref name="resource"/> under the card holder; pressing it runs <see cref="OnclickBootom"/>.</summary>
    private T? NewCard<T>(string resource, Vector2? size, Func<SceneObject, T?> component) where T : Component
    {
        // Comes before the early returns, so a step that cannot build its card still removes the
        // old one, and the caller stores null.
        DropCards();
        if (BootomPos is null) return null;
        var template = Assets.Load<SceneObject>(resource);
        if (template is null)
        {
            Log.Warning($"UITeachPage: there is no \"{resource}\" to copy for the {type} step.");
            return null;
        }
        var card = SceneObject.Clone(template, BootomPos);
        if (card.Transform is RectTransform rect)
        {
            // Both anchors and the pivot go to the centre, so a template made to stretch no longer
            // takes its size from the holder and needs one of its own.
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            rect.Pivot = new Vector2(0.5f, 0.5f);
            // A size passed in wins. With null, a template of 200 by 100 keeps that size, while
            // one of 0 by 0, which would show no area, gets EquipmentCellSize.
            if (size is { } wanted) rect.SizeDelta = wanted;
            else if (rect.SizeDelta == Vector2.Zero) rect.SizeDelta = EquipmentCellSize;
        }
        card.Transform.LocalPosition = Vector3.Zero;
        card.Transform.LocalScale = Vector3.One;
        card.SetActive(true);
        // Written in full because Button alone is this page's copied object. The card's own button
        // is preferred, then one found among its children; with neither, the card shows but a
        // press does nothing.
        var press = card.GetComponent<Engine.Button>() ?? card.GetComponentInChildren<Engine.Button>();
        press?.OnClick.AddListener(OnclickBootom);
        var cell = component(card);
        PlaceOn(GuideGo, card.Transform);
        return cell;
    }

    // One card at a time: a step that opens again replaces its card instead of adding one.
    private void DropCards()
    {
        // These four fields are the only record of the card on show. A new kind of card needs its
        // field both here and in the resets below, or its old card stays when the step opens
        // again. The alive check passes over a card that is already gone.
        foreach (var old in new Component?[] { curPropInfo, curWeaponInfo, curTalent, curEquipInfo })
        {
            if (old.IsAlive()) SceneObject.Destroy(old!.Owner);
        }
        curPropInfo = null;
        curWeaponInfo = null;
        curTalent = null;
        curEquipInfo = null;
    }

    /// <summary>The top bar is locked but its back button; a copy of that button lies over it under the highlight.</summary>
    private void CopyTopBarBack()
    {
        var bar = manager?.TopBar;
        if (!bar.IsAlive() || bar!.BackButton is not { } back)
        {
            Log.Warning($"UITeachPage: the {type} step needs the top bar's back button, and there is no top bar.");
            return;
        }
        back.Interactable = true;
        Button = ProduceGo(back.Owner);
        PlaceOn(EffectObj?.Transform, back.Transform);
    }

    private void CopyHubControl(SceneObject? original, string what)
    {
        if (original is null)
        {
            Log.Warning($"UITeachPage: the {type} step has no {what} to copy.");
            return;
        }
        // The highlight goes on the original and the press goes to the copy, so Button holds the
        // copy. It is switched on explicitly, whatever state ProduceGo leaves it in.
        PlaceOn(EffectObj?.Transform, original.Transform);
        Button = ProduceGo(original);
        Button.SetActive(true);
    }

    private void EffectOnButton()
    {
        if (Button.IsAlive()) PlaceOn(EffectObj?.Transform, Button!.Transform);
    }

    /// <summary>The pointer ends on the control to press; a card step keeps it on its card until the page sets one.</summary>
    private void PointAtButton(bool cardStep)
    {
        // A live Button wins even in a card step, moving the pointer off the card where NewCard
        // had put it.
        if (Button.IsAlive())
        {
            PlaceOn(GuideGo, Button!.Transform);
            return;
        }
        // Without a Button, card steps, None and Map end quietly. For the others it is logged and
        // the pointer is not moved.
        if (cardStep || type is TeachUIType.None or TeachUIType.Map) return;
        // The page that opened the step was to set the control first; without one there is nothing to point at.
        Log.Warning($"UITeachPage: the {type} step has no control to point at; the pointer stays where it was.");
    }
}
