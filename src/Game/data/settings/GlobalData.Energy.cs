using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// Energy as a recovery timer: the seconds until energy is full again. Only the timer at the last
/// change and its stamp are stored, so energy keeps recovering while the game is closed.
/// </summary>
public sealed partial class GlobalData
{
    public const string EnergyTimerKey = "GameEnergyTimer";
    public const string EnergyStampName = "Energy";
    public const int EnergyCapacity = 8;
    public const int VipEnergyCapacity = 16;

    /// <summary>Seconds of recovery still outstanding, 0 .. capacity × 900; recomputed on every energy question.</summary>
    public float EnergyTimer { get; private set; }

    /// <summary>16 while the VIP item's count is exactly 1, else 8.</summary>
    public int GetMaxEnergy() => ItemDataManager.GetCurrency(CommonDataType.VIP) == 1 ? VipEnergyCapacity : EnergyCapacity;

    public void SetEnergyTimer()
    {
        float stored = Preferences.GetFloat(EnergyTimerKey, 0f);
        float elapsed = (float)GameTimeManager.CalculateTimeToNow(EnergyStampName);
        EnergyTimer = System.Math.Clamp(stored - elapsed, 0f, GetMaxEnergy() * (float)EnergyRecoveryTime);
    }

    public int GetEnergy()
    {
        SetEnergyTimer();
        return EnergyTimer > 0 ? GetMaxEnergy() - (int)System.Math.Ceiling(EnergyTimer / EnergyRecoveryTime) : GetMaxEnergy();
    }

    /// <summary>Adds units of energy (negative spends), clamped to 0 .. capacity; stores the new timer with a fresh stamp.</summary>
    public void SetEnergy(int value)
    {
        SetEnergyTimer();
        EnergyTimer = System.Math.Clamp(EnergyTimer - value * EnergyRecoveryTime, 0f, GetMaxEnergy() * (float)EnergyRecoveryTime);
        StoreEnergyTimer();
    }

    /// <summary>
    /// Seconds until the next unit comes back; 0 only when energy is full. Right after a unit is
    /// spent from full this is the whole 900 s, not 0.
    /// </summary>
    public float GetEnergyRecoveryTime()
    {
        SetEnergyTimer();
        if (EnergyTimer <= 0)
        {
            return 0;
        }

        float rest = EnergyTimer % EnergyRecoveryTime;
        return rest == 0 ? EnergyRecoveryTime : rest;
    }

    public void EnergyBackToFull()
    {
        EnergyTimer = 0;
        StoreEnergyTimer();
    }

    void StoreEnergyTimer()
    {
        GameTimeManager.RecordTime(EnergyStampName);
        Preferences.SetFloat(EnergyTimerKey, EnergyTimer);
        EnergyChanged?.Invoke();
    }
}
