/*
 * Holds an avatar's price, which GameConfig fills from an Avatar element.
 */
namespace Grimhold;

public sealed class AvatarConfig
{
    public int price;
}
