/*
 * Numbers the currencies; an unset PriceType on a role reads as None.
 */
namespace DataCenter;

public enum CurrencyType
{
    None = 0,
    Gold = 1,
    Diamond = 2,
    Cash = 3,
    DNA = 4,
}
