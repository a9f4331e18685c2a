/*
 * Purchase state of an avatar; GameState.BuyAvatar accepts only ToBuy.
 */
namespace Grimhold;

public enum AvatarState
{
    Avaliable = 0,
    NotAvaliable = 1,
    ToBuy = 2,
}
