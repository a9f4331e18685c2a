using Engine;

namespace Grimhold;

/// <summary>Beside the card's animator: the shake clip's event turns the card over.</summary>
public sealed class OpenCardAni : Component
{
    public CardItem? curCard;

    public void OpenCard() => curCard?.OpenCard();
}
