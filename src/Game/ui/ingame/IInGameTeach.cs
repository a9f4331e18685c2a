namespace Grimhold;

/// <summary>What the in-level page tells the in-level tutorial page when the step it waits for is done.</summary>
public interface IInGameTeach
{
    void OnclickShouLei();

    void OnclickMedic();

    void OnclickWeapon();
}
