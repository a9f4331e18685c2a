using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// Sample states for looking at the equipment tab (<c>--page FunctionPage:Equipment</c>) on a fresh profile: the
/// Recruit set owned and worn (its bonus active), the cap upgrading 40 s from done, a Patrol cap just made (its
/// card badged new), a Patrol coat in production and some gold; the tutorial is marked done.
/// </summary>
public static class EquipmentPanelSamples
{
    public const int UpgradeSecondsLeft = 40;
    public const int ProductionSecondsLeft = 75;
    public const int Producing = 3005;
    public const int JustMade = 3004;
    public const int SampleGold = 5000;

    /// <summary>Seeds the samples unless a piece is owned already.</summary>
    public static bool SeedIfFresh()
    {
        if (EquipmentDataManager.Equipments.Exists(piece => piece.State >= EquipmentState.ReadyToUpgrade)) return false;
        foreach (var id in EquipmentPanel.TutorialPieces)
        {
            EquipmentDataManager.Collect(id);
            EquipmentDataManager.RemoveNewTag(id);
            if (EquipmentDataManager.GetEquipmentData(id) is { } piece) PlayerDataManager.Equip(EquipmentPanel.SlotOf(piece.Part), id);
        }
        var cap = EquipmentDataManager.GetEquipmentData(EquipmentPanel.TutorialPieces[0])!;
        EquipmentDataManager.FinishUpgrade(cap.ID);
        EquipmentDataManager.StartUpgrade(cap.ID);
        StampStarted(cap.ID, EquipmentPanel.StepPrice(cap.RequiredTime, cap.Level) - UpgradeSecondsLeft);
        if (EquipmentDataManager.GetEquipmentData(Producing) is { } coat)
        {
            EquipmentDataManager.Unlock(coat.ID);
            EquipmentDataManager.StartFabricate(coat.ID);
            StampStarted(coat.ID, EquipmentPanel.StepPrice(coat.RequiredTime, 0) - ProductionSecondsLeft);
        }
        EquipmentDataManager.Collect(JustMade);
        if (Singleton<GlobalData>.Instance is { } global) global.FirstEquipMent = 0;
        ItemDataManager.Refund(CommonDataType.GOLD, SampleGold);
        ItemPurse.RefreshTopBar();
        Log.Debug("Equipment tab samples: the Recruit set worn, the cap upgrading, a Patrol cap just made, a Patrol coat in production.");
        return true;
    }

    private static void StampStarted(int id, int secondsAgo) =>
        Preferences.SetInt(UITick.setItem + id, UITick.ToStored(UITick.getNowSec() - secondsAgo));
}
