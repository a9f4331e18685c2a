using DataCenter;

namespace Grimhold;

/// <summary>What the page manager hands the lack-of-money popup: the currency and the amount it is short of.</summary>
public interface ILackOfMoneyPage
{
    void SetShortage(CommonDataType type, int amount);
}
