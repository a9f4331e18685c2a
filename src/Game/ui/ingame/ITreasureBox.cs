namespace Grimhold;

/// <summary>A treasure box the player stands at; the page's open button opens it.</summary>
public interface ITreasureBox
{
    void DoOpen();
}
