using System.Collections;
using Engine;

namespace Grimhold;

/// <summary>Currency sprites burst from the middle of the screen into the top bar's counters; closes itself after 2 s.</summary>
public sealed class EarnMoneyEffectPage : GamePage
{
    public const float ShowSeconds = 2f;

    public int GoldCount;
    public int DiamondCount;
    public int DNACount;
    public Transform? GoldRoot;
    public Transform? DiamondRoot;
    public Transform? DNARoot;
    public Transform? GoldTarget;
    public Transform? DiamondTarget;
    public Transform? DNATarget;
    public List<EarnMoneyEffectChild> GoldEffect = [];
    public List<EarnMoneyEffectChild> DiamondEffect = [];
    public List<EarnMoneyEffectChild> DNAEffect = [];

    protected override void OnEnabled()
    {
        manager?.SetTopEnable(false, false);
        Aim(GoldTarget, GoldRoot);
        Aim(DiamondTarget, DiamondRoot);
        Aim(DNATarget, DNARoot);
        Launch(GoldEffect, GoldCount, GoldTarget);
        Launch(DiamondEffect, DiamondCount, DiamondTarget);
        Launch(DNAEffect, DNACount, DNATarget);
        StartRoutine(AutoClose());
    }

    /// <summary>The sprites of one currency that are flying now.</summary>
    public int Flying(List<EarnMoneyEffectChild> sprites) => sprites.Count(s => s.IsAlive() && s.Owner.ActiveSelf);

    private IEnumerator AutoClose()
    {
        yield return Wait.RealSeconds(ShowSeconds);
        manager?.SetTopEnable(true, true);
        base.Close();
    }

    private static void Aim(Transform? target, Transform? root)
    {
        if (target is not null && root is not null) target.Position = root.Position;
    }

    private static void Launch(List<EarnMoneyEffectChild> sprites, int count, Transform? target)
    {
        for (var i = 0; i < sprites.Count; i++)
        {
            var sprite = sprites[i];
            // Off first, so a sprite still up from an earlier showing starts its flight again.
            sprite.Owner.SetActive(false);
            if (i >= count) continue;
            sprite.Target = target;
            sprite.Owner.SetActive(true);
        }
    }
}
