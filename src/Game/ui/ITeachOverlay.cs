using Engine;

namespace Grimhold;

/// <summary>
/// What the menu panels use of the tutorial overlay page (<see cref="PageName.UITeachPage"/>): its step, the
/// copied control it points at, its card holder, marker and guide texts, and its redraw.
/// </summary>
public interface ITeachOverlay
{
    TeachUIType type { get; set; }

    /// <summary>The copy of the control the step waits for, or null.</summary>
    SceneObject? Button { get; set; }

    Transform? BootomPos { get; }
    SceneObject? EffectObj { get; }
    Transform? GuideGo { get; }
    Text? GuideTxt { get; }
    Text? Guide02Txt { get; }

    /// <summary>The copy of a weapon card the Weapon step shows.</summary>
    WeaponInfoChild? curWeaponInfo { get; }

    /// <summary>The copy of a talent cell the Talent step shows.</summary>
    TalentChild? curTalent => null;

    /// <summary>The copy of an equipment card the Equipment step shows.</summary>
    EquipmentChild? curEquipInfo => null;

    /// <summary>The copy of a prop cell the Prop step shows.</summary>
    PropInfoChild? curPropInfo => null;

    /// <summary>The overlay's parent for copied controls; null puts copies on the overlay itself.</summary>
    Transform? Pos01 => null;

    /// <summary>Ends a hub step: hides the copied control and leaves no step.</summary>
    void OnclickMainType()
    {
        Button?.SetActive(false);
        type = TeachUIType.None;
    }

    /// <summary>Puts the highlight and the pointer on <paramref name="control"/>, the one the step waits for.</summary>
    void PointAt(Transform control)
    {
        if (EffectObj is { } effect) effect.Transform.Position = control.Position;
        if (GuideGo is { } guide) guide.Position = control.Position;
    }

    /// <summary>Lays the overlay out for its step.</summary>
    void RefreshPage();

    /// <summary>A copy of <paramref name="original"/> on the overlay, where the original is.</summary>
    SceneObject ProduceGo(SceneObject original);

    void Close();
}
