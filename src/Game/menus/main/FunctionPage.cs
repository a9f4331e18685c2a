using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The tab hub: four item panels as tabs (<see cref="PageList"/> and <see cref="FunctionButtons"/>, indexed by
/// <see cref="FunctionPageTag"/>: Weapon 0, Equipment 1, Talent 2, Prop 3), a marker sliding behind the current tab
/// and a one-second upgrade flourish. The page is placed under the page manager (content/Resources/UI/FunctionPage.json,
/// its panels in UI/Panels/) and registered at start-up. Openers set <see cref="CurrentTag"/> in the configure
/// action; a panel's content is built by the panel when its object is activated, which every opening and every
/// press of the current tab does anew. The weapon panel answers the hub's back through <see cref="IPartViewPanel"/>.
/// </summary>
public sealed class FunctionPage : GamePage
{
    public const float MarkerFollow = 0.2f;
    public const float UpgradeEffectSeconds = 1f;

    private static readonly string[] TagNames = Enum.GetNames<FunctionPageTag>();

    /// <summary>The tab hub; null until its object first wakes.</summary>
    public static FunctionPage? Instance;

    /// <summary>The tab shown; kept from one opening to the next.</summary>
    public FunctionPageTag CurrentTag;

    public Transform? SelectImage;
    public SceneObject? UpgradeEffect;
    public List<Transform> PageList = [];
    public List<FunctionButton> FunctionButtons = [];

    /// <summary>The talent tree on which the talent tab's dot is computed: the role's, as on the talent tab.</summary>
    public int TreeeID = 1;

    public float effect_time;

    protected override void OnCreate()
    {
        Instance = this;
        for (var i = 0; i < FunctionButtons.Count; i++)
        {
            var index = i;
            FunctionButtons[i].Current?.OnClick.AddListener(() => SelectPageTag(index));
        }
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    // Every opening activates exactly one panel.
    protected override void OnDisabled()
    {
        foreach (var panel in PageList) panel.Owner.SetActive(false);
    }

    public override void Show()
    {
        AdService.ShowInterstitial();
        effect_time = 0f;
        base.Show();
        if (SelectImage is not null && ButtonOf(CurrentTag) is { } button) SelectImage.LocalPosition = button.LocalPosition;
        SelectPageTag((int)CurrentTag);
    }

    /// <summary>Shows the panel of <paramref name="index"/>; the current tab's panel is switched off and on again.</summary>
    public void SelectPageTag(int index)
    {
        if (index < 0 || index >= PageList.Count) return;
        UiSounds.Confirm();
        PanelOf(CurrentTag)?.Owner.SetActive(false);
        PageList[index].Owner.SetActive(true);
        CurrentTag = (FunctionPageTag)index;
        GameLogManager.SendPageLog(TagNames[index], "null");
        Refresh();
    }

    public override void Refresh()
    {
        CheckTip(0);
        CheckLock();
    }

    /// <summary>Refreshes the red dots: 1 Weapon, 2 Equipment, 3 Talent, 4 Prop, 0 all four; other indexes change nothing.</summary>
    public void CheckTip(int index)
    {
        switch (index)
        {
            case 0:
                for (var i = 1; i <= 4; i++) CheckTip(i);
                break;
            case 1:
                TipOf(FunctionPageTag.Weapon)?.SetTip(WeaponDataManager.Weapons.Exists(weapon => weapon.isNew));
                break;
            case 2:
                TipOf(FunctionPageTag.Equipment)?.SetTip(EquipmentDataManager.Equipments.Exists(piece => piece.isNew));
                break;
            case 3:
                TreeeID = TalentPanel.RoleTree();
                TipOf(FunctionPageTag.Talent)?.SetTip(TalentDotShown());
                break;
            case 4:
                TipOf(FunctionPageTag.Prop)?.SetTip(PropDataManager.Props.Exists(prop => prop.isNew));
                break;
        }
    }

    /// <summary>The first current checkpoint ID at which a tab opens: Weapon 4, Equipment 10, Talent 8, Prop 3.</summary>
    public static int FirstOpenId(FunctionPageTag tag) => tag switch
    {
        FunctionPageTag.Weapon => 4,
        FunctionPageTag.Equipment => 10,
        FunctionPageTag.Talent => 8,
        _ => 3,
    };

    public static bool IsUnlocked(FunctionPageTag tag, int currentCheckpointId) => currentCheckpointId >= FirstOpenId(tag);

    /// <summary>The ID the tab locks are judged on: the current main-line checkpoint's.</summary>
    public static int CurrentCheckpointId => CheckpointDataManager.GetCurrentCheckpoint()?.ID ?? 0;

    /// <summary>Shows or hides the red dot of <paramref name="tag"/>'s button on the live hub (nothing without one).</summary>
    public static void ShowTabTip(FunctionPageTag tag, bool shown)
    {
        if (Instance is { } hub && hub.IsAlive()) hub.TipOf(tag)?.SetTip(shown);
    }

    public void CheckLock()
    {
        var id = CurrentCheckpointId;
        foreach (var tag in Enum.GetValues<FunctionPageTag>()) TipOf(tag)?.SetUnlock(IsUnlocked(tag, id));
    }

    /// <summary>Back leaves the weapon panel's part view first; otherwise it closes the hub.</summary>
    public override void OnBack()
    {
        if (CurrentTag == FunctionPageTag.Weapon && PanelOf(FunctionPageTag.Weapon)?.Owner.GetComponent<IPartViewPanel>() is { isPart: true } panel)
        {
            panel.OnBack();
            return;
        }
        base.OnBack();
    }

    /// <summary>The upgrade flourish for one second; a call while it shows restarts the full second.</summary>
    public void ShowUpgradeEffect()
    {
        if (UpgradeEffect is null) return;
        effect_time = UpgradeEffectSeconds;
        UpgradeEffect.SetActive(true);
        foreach (var particles in UpgradeEffect.GetComponentsInChildren<ParticleSystem>()) particles.Play(withChildren: false);
        foreach (var tween in UpgradeEffect.GetComponentsInChildren<TweenAnimation>()) tween.Restart();
    }

    protected override void OnStep()
    {
        if (SelectImage is not null && ButtonOf(CurrentTag) is { } button)
        {
            SelectImage.LocalPosition = System.Numerics.Vector3.Lerp(SelectImage.LocalPosition, button.LocalPosition, MarkerFollow);
        }
        if (UpgradeEffect is { ActiveSelf: true })
        {
            if (effect_time > 0f)
            {
                effect_time -= GameTime.Delta;
            }
            else
            {
                effect_time = 0f;
                UpgradeEffect.SetActive(false);
            }
        }
    }

    // An affordable point on a talent that can still take it; a full tree shows none.
    private bool TalentDotShown() => TalentDataManager.CanAffordNextPoint(TreeeID, ItemDataManager.GetCurrency(CommonDataType.DNA));

    private Transform? PanelOf(FunctionPageTag tag) => (int)tag < PageList.Count ? PageList[(int)tag] : null;

    private FunctionButton? TipOf(FunctionPageTag tag) => (int)tag < FunctionButtons.Count ? FunctionButtons[(int)tag] : null;

    private Transform? ButtonOf(FunctionPageTag tag) => TipOf(tag)?.Transform;
}
