/*
 * Distinguishes three item kinds by fixed numbers from 0 to 2.
 */
namespace Grimhold;

public enum AllItemType
{
    Normal = 0,
    Special = 1,
    Mission = 2,
}
