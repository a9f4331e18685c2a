namespace Grimhold;

/// <summary>The butcher family's tuning: the charge window, the skill cool-down and how much hurt makes it flinch.</summary>
public class ButcherAttr : EnemyAttr
{
    public float rushDisMin;
    public float rushDisMax;
    public float skillCD;
    public float change2Hurt = 0.1f;
}
