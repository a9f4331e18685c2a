using Engine;

namespace Grimhold;

/// <summary>The message of a daily task: its text and a confirm button that closes it.</summary>
public sealed class DayTaskPopup : GamePage
{
    public Text? TitleTxt;
    public Text? ComfirmTxt;

    protected override void OnEnabled()
    {
        if (ComfirmTxt is not null) ComfirmTxt.Value = GameText.Get("CONFIRM");
    }

    public void Onclick()
    {
        UiSounds.Confirm();
        Close();
    }
}
