using System.Collections;
using Engine;

namespace Grimhold;

/// <summary>A toast: one line of text that closes itself after <see cref="LastTime"/> seconds.</summary>
public sealed class MessagePopup : GamePage
{
    public Text? Message;
    public float LastTime;
    public CanvasGroup? Panel;

    public void SetMessage(string text)
    {
        if (Message is not null) Message.Value = text;
    }

    protected override void OnEnabled()
    {
        PopupFx.FadeIn(Panel, 0.2f);
        StartRoutine(AutoClose());
    }

    private IEnumerator AutoClose()
    {
        // Unscaled, so a toast shown while time is frozen (a fragment pick-up) still goes away.
        yield return Wait.RealSeconds(LastTime);
        Close();
    }

    /// <summary>The back key never closes a toast.</summary>
    public override void OnBack()
    {
    }
}
