/*
 * Asks a question whose texts and callbacks come from Init, which has to run before Refresh puts
 * the texts on screen. Each answer plays its sound, closes the popup and then runs its callback,
 * if there is one.
 */
using Engine;

namespace Grimhold;

/// <summary>A confirm/cancel question with localised texts and a callback for each answer.</summary>
public sealed class RemindPopup : GamePage
{
    public const float FadeSeconds = 0.5f;
    public const string WatchKey = "WATCH";

    public CanvasGroup? Content;
    public Text? Describe;
    public Text? ConfirmName;
    public Text? CancelName;
    public Button? ConfirmButton;
    public Image? VedioImage;

    public string describe = "";
    public string confirm = "";
    public Action? ConfirmCallback;
    public Action? CancelCallback;

    /// <summary>
    /// The texts are kept as keys and looked up in Refresh. Both callbacks are replaced on each
    /// call, so null for one means that its answer only closes the popup.
    /// </summary>
    public void Init(string describe, string name, Action? confirm, Action? cancel)
    {
        this.describe = describe;
        this.confirm = name;
        ConfirmCallback = confirm;
        CancelCallback = cancel;
    }

    public override void Show()
    {
        base.Show();
        PopupFx.FadeIn(Content, FadeSeconds);
    }

    public override void Refresh()
    {
        // The image shows only when the confirm key is exactly "WATCH"; other keys switch it off,
        // so a popup used again does not keep it from the last question.
        VedioImage?.Owner.SetActive(confirm == WatchKey);
        if (Describe is not null) Describe.Value = GameText.Get(describe);
        if (ConfirmName is not null) ConfirmName.Value = GameText.Get(confirm);
        if (CancelName is not null) CancelName.Value = GameText.Get("CANCEL");
    }

    /// <summary>Closes first, so a callback that opens a page finds this one off its stack.</summary>
    public void OnConfirmClick()
    {
        UiSounds.Confirm();
        Close();
        ConfirmCallback?.Invoke();
    }

    public void OnCancelClick()
    {
        UiSounds.Cancel();
        Close();
        CancelCallback?.Invoke();
    }
}
