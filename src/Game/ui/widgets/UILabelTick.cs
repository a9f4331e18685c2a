using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// A countdown label: once a second (and on the first frame after each activation) shows the time left of
/// one wall-clock cooldown followed by <see cref="strLastPart"/>, or <see cref="strFree"/> once it has run
/// out. Item jobs (<see cref="tickKind.wuping"/>) refresh every frame.
/// </summary>
public sealed class UILabelTick : Component
{
    public string strFree = "";
    public string strLastPart = "";
    public Text? freeLabel;
    public tickKind labelTickKind = tickKind.zhizaoji;

    /// <summary>Seconds since the last refresh; starts above nothing so the first frame refreshes.</summary>
    public float perSec = 1f;

    /// <summary>The role (roleup) or item (wuping) the cooldown belongs to.</summary>
    public int id;

    /// <summary>The job's length in seconds, for wuping.</summary>
    public int time;

    /// <summary>The level, for LimtTimeLevel.</summary>
    public int LevelId;

    protected override void OnEnabled() => perSec = 1f;

    protected override void OnStep()
    {
        perSec += GameTime.UnscaledDelta;
        if (perSec <= 1f) return;
        perSec = 0f;
        if (!TryRemainingText(out var remaining)) return;

        if (freeLabel is not null) freeLabel.Value = remaining.Length > 0 ? remaining + strLastPart : strFree;
        if (labelTickKind == tickKind.roleup && remaining.Length == 0) CompleteRoleUpgrade();
        if (labelTickKind == tickKind.wuping) perSec = 1f;
    }

    /// <summary>The remaining-time text of the kind ("" when run out); false for kinds that write nothing.</summary>
    private bool TryRemainingText(out string text)
    {
        text = "";
        switch (labelTickKind)
        {
            case tickKind.zhizaoji: text = UITick.getFreeManufacNeedSec(); return true;
            case tickKind.choujiang: text = UITick.getLotteryNeedSec(); return true;
            case tickKind.libaotuisong: text = UITick.getPushGiftNeedSec(); return true;
            case tickKind.video_mian: text = UITick.getVideoMainNeedSec(); return true;
            case tickKind.video_box: text = UITick.getFreeBoxNeedSec(); return true;
            case tickKind.roleup:
                if (RoleDataManager.GetRoleData(id) is not { } role) return false;
                text = UITick.getRoleUpNeedSec(role);
                return true;
            case tickKind.shoptimegift: text = UITick.getLimitGiftNeedSec(); return true;
            case tickKind.shopcountgift: text = UITick.getNumGiftNeedSec(); return true;
            case tickKind.wuping: text = UITick.getItemNeedSec(id, time); return true;
            case tickKind.goldLevel: text = UITick.getGoldLevelSec(); return true;
            case tickKind.LimtTimeLevel: text = UITick.getLimitLevelSec(LevelId); return true;
            case tickKind.BoosLevel: text = UITick.getBoosLevelSec(); return true;
            default: return false; // the production kinds (6-8) and values outside the table write nothing
        }
    }

    /// <summary>
    /// A role upgrade whose countdown has run out completes once: only a countdown that was started (its stamp
    /// is set) completes, and completing clears the stamp, so an unstarted or finished one never upgrades again.
    /// </summary>
    private void CompleteRoleUpgrade()
    {
        if (RoleDataManager.GetRoleData(id) is not { } role) return;
        if (!UITick.isRoleUpStarted(role)) return;
        UITick.setRoleUpSec(role, 0);
        RoleDataManager.Upgrade(id);
    }
}
