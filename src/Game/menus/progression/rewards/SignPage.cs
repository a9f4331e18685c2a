using Engine;

namespace Grimhold;

/// <summary>The sign-in page shell: its buttons close it (granting nothing) and the back key leaves it open.</summary>
public sealed class SignPage : GamePage
{
    public SceneObject? btnclose;

    public override void Close()
    {
        base.Close();
        MainPage.instance?.RefleshPage();
    }

    public override void OnBack()
    {
    }

    public void OnclickClose()
    {
        UiSounds.Confirm();
        Close();
    }

    public void OnClickGet() => Close();
}
