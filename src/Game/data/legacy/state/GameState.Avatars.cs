/*
 * Reads and changes avatar states, held in an array indexed by the AvatarType value.
 */
namespace Grimhold;

public sealed partial class GameState
{
    public AvatarState GetAvatarData(AvatarType aType) => avatarData[(int)aType];

    public int GetAvatarNum() => AvatarCount;

    public void EnableAvatar(AvatarType aType) => avatarData[(int)aType] = AvatarState.Avaliable;

    public bool BuyAvatar(AvatarType aType, int price)
    {
        // Both checks precede any change, so a refusal leaves state and cash alone.
        if (avatarData[(int)aType] != AvatarState.ToBuy || cash < price) return false;
        avatarData[(int)aType] = AvatarState.Avaliable;
        cash -= price;
        CashNum?.Invoke();
        return true;
    }
}
