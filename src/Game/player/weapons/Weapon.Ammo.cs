namespace Grimhold;

/// <summary>Spending, reloading and receiving ammunition.</summary>
public abstract partial class Weapon
{
    public bool IsBulletEmpty => sbulletCount == 0 && maxGunLoad == 0;

    public bool IsBulletFull => sbulletCount == maxCapacity && maxGunLoad == maxBulletNum;

    public bool IsCapacityFull => sbulletCount == maxCapacity;

    public bool IsMaxGunLoadEmpty => maxGunLoad == 0;

    /// <summary>The player's callback for every bullet spent (the turret tutorial and the like).</summary>
    public Action? OnShootCallBack;

    /// <summary>
    /// Spends a bullet (unless the no-consume talent rolls), then applies the empty-magazine rule: reload when the
    /// reserve holds bullets and the body is free, else switch to the other gun if it has any, else "no ammunition".
    /// </summary>
    public virtual void ReduceBulletNum()
    {
        if (!NoConsumeBullet())
        {
            sbulletCount = System.Math.Clamp(sbulletCount - 1, 0, maxCapacity);
            OnShootCallBack?.Invoke();
            SetBullet2UI();
        }
        if (sbulletCount == 0) OnMagazineEmpty();
        lastShootTime = Engine.GameTime.Now;
    }

    protected void OnMagazineEmpty()
    {
        if (player is null) return;
        if (maxGunLoad >= 1)
        {
            if (player.isFullBodyActionOver) player.DoReload();
        }
        else if (!player.BulletEmpty())
        {
            player.ChangeWeapon();
        }
        else
        {
            SendEvent(UIDisplayEvnt.NOARMOR, 1f);
        }
    }

    /// <summary>Fills the magazine as far as the reserve allows.</summary>
    public virtual void ReloadBullet()
    {
        var newReserve = System.Math.Max(0, sbulletCount + maxGunLoad - maxCapacity);
        sbulletCount = sbulletCount + maxGunLoad - newReserve;
        maxGunLoad = newReserve;
        SetBullet2UI();
    }

    /// <summary>Shell cycles of a shell-by-shell reload: two shells per cycle where they fit.</summary>
    public int GetMaxReloadTimes() => (int)MathF.Ceiling(System.Math.Min(maxGunLoad, maxCapacity - sbulletCount) * 0.5f);

    /// <summary>One shell cycle: two shells when the reserve and the room allow, else one.</summary>
    public void ReloadBulletOnce()
    {
        var n = maxGunLoad < 2 || maxCapacity - sbulletCount < 2 ? 1 : 2;
        n = System.Math.Min(n, System.Math.Min(maxGunLoad, maxCapacity - sbulletCount));
        if (n <= 0) return;
        maxGunLoad -= n;
        sbulletCount += n;
        gameScene?.SetReloadProgressPercent(sbulletCount, maxCapacity);
        SetBullet2UI();
        GameAudioManager.Instance?.PlayGlobalEffect(GlobalEffect.AddBullet);
    }

    /// <summary>The shell counter of a shell-by-shell reload.</summary>
    public void OnPreReload()
    {
        gameScene?.SetReloadProgressPercent(sbulletCount, maxCapacity);
        gameScene?.SetReloadProgressEnable(true, false);
    }

    /// <summary>A dropped ammunition pick-up: half a magazine (rounded up) into the reserve.</summary>
    public void AddMaxGunLoad(bool set2UI)
    {
        var allEmpty = player?.BulletEmpty() ?? false;
        var amount = (int)MathF.Ceiling(maxCapacity * 0.5f);
        maxGunLoad = System.Math.Clamp(maxGunLoad + amount, 0, maxBulletNum);
        if (allEmpty) SendEvent(UIDisplayEvnt.NOARMOR, 0f);
        SendEvent(UIDisplayEvnt.PLAYER_GET_BULLET, id, amount);
        if (set2UI) SetBullet2UI();
    }

    /// <summary>A collected item: a fraction of the largest reserve.</summary>
    public void AddMaxGunLoad(float percent, bool set2UI)
    {
        maxGunLoad = System.Math.Clamp(maxGunLoad + (int)MathF.Ceiling(maxBulletNum * percent), 0, maxBulletNum);
        if (set2UI) SetBullet2UI();
    }

    /// <summary>The ammunition box: into the magazine first, the rest into the reserve; true when all is full.</summary>
    public bool AddBullet2Total(int num)
    {
        var allEmpty = player?.BulletEmpty() ?? false;
        var toMagazine = System.Math.Min(num, maxCapacity - sbulletCount);
        sbulletCount += toMagazine;
        maxGunLoad = System.Math.Clamp(maxGunLoad + num - toMagazine, 0, maxBulletNum);
        SetBullet2UI();
        if (num > 0 && allEmpty) SendEvent(UIDisplayEvnt.NOARMOR, 0f);
        if (IsSelected) player?.ReloadIfDry();
        return IsBulletFull;
    }

    public void FillCapacity()
    {
        sbulletCount = maxCapacity;
        maxGunLoad = maxBulletNum;
        SetBullet2UI();
    }

    /// <summary>The gun in hand shows magazine, magazine size and reserve.</summary>
    public virtual void SetBullet2UI()
    {
        if (IsSelected) SendEvent(UIDisplayEvnt.BULLET_COUNT, sbulletCount, maxCapacity, maxGunLoad);
    }
}
