namespace Grimhold;

/// <summary>The manned cannon's layout and fire button, and how long the button was held for its tutorial step.</summary>
public sealed partial class InGamePage
{
    [Engine.Transient] private bool startPaotai;

    /// <summary>Seconds the cannon button has been held in this level while its tutorial step was pending.</summary>
    public float PaoTaiPressTime;

    /// <summary>The cannon group instead of the walking controls: no props, weapon, finisher, weapon change or radar.</summary>
    private void ShowCannonGroups()
    {
        QteGO?.SetActive(false);
        NomalLevel?.SetActive(false);
        WeaponInfo?.SetActive(false);
        BossLevel?.SetActive(false);
        BatteryLevel?.SetActive(true);
        changeBtn?.Owner.SetActive(false);
        radar?.SetActive(false);
    }

    private void ShowCannonLayout()
    {
        ShowCannonGroups();
        playerShootBtn?.Owner.SetActive(false);
        snipeUI?.Owner.SetActive(false);
        normalUI?.SetActive(true);
        InLevelTeach.CheckTeach(this, TeachType.PAOTAI);
    }

    private void StepCannonHold(float dt)
    {
        if (startPaotai) PaoTaiPressTime += dt;
    }

    /// <summary>The cannon button's press, release and slide-off.</summary>
    public void DoCannonShoot(bool isShooting)
    {
        if (Singleton<GlobalData>.Instance?.FirstPaoTai > 0) startPaotai = isShooting;
        gameScene?.DoControlCannonShoot(isShooting);
    }

    public void OnCannonPressed() => DoCannonShoot(true);

    public void OnCannonReleased() => DoCannonShoot(false);
}
