using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// Sample states for looking at the prop tab (<c>--page FunctionPage:Prop</c>) on a fresh profile: the grenade in
/// slot 1 with a batch 30 s from done, the medkit in slot 2, the adrenaline locked with some fragments and the
/// grenade step done.
/// </summary>
public static class PropPanelSamples
{
    public const int Grenade = 4003;
    public const int Medkit = 4001;
    public const int Adrenaline = 4002;
    public const int ProductionSecondsLeft = 30;

    /// <summary>Seeds the samples unless the grenade step is over already (the profile has been played).</summary>
    public static bool SeedIfFresh()
    {
        if (Singleton<GlobalData>.Instance is not { FirstShouLei: PropPanel.FirstShouLeiPending } global) return false;
        PlayerDataManager.Equip(EquipmentPosition.Prop1, Grenade);
        PlayerDataManager.Equip(EquipmentPosition.Prop2, Medkit);
        global.selectProp = 0;
        global.FirstShouLei = 0;
        if (PropDataManager.GetPropData(Grenade) is { State: PropState.ReadyToProduce } grenade)
        {
            PropDataManager.StartFabricate(grenade.ID);
            var started = UITick.getNowSec() - (grenade.FabricateTime - ProductionSecondsLeft);
            Preferences.SetInt(UITick.setItem + grenade.ID, UITick.ToStored(started));
        }
        if (PropDataManager.GetPropData(Adrenaline) is { } adrenaline) DebrisDataManager.CollcetDebris(adrenaline.DebrisID, 4);
        Log.Debug("Prop tab samples: the grenade producing in slot 1, the medkit in slot 2, adrenaline fragments.");
        return true;
    }
}
