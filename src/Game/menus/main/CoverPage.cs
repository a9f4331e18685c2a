using System.Collections;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The title page of the menu scene: starts the menu music, shows the title backdrop, fades its content in,
/// grants the one-time update compensation and leads on to the hub.
/// </summary>
public sealed class CoverPage : GamePage
{
    public const float ContentDelay = 0.5f;
    public const float FadeSeconds = 0.5f;
    public const string ApplicationVersion = "2.0";

    /// <summary>Gold and diamonds granted by the current checkpoint's range (first to last ID).</summary>
    public static readonly (int First, int Last, int Gold, int Diamonds)[] Compensation =
    [
        (11, 20, 30000, 100),
        (21, 30, 60000, 200),
        (31, 40, 120000, 300),
    ];

    public CanvasGroup? Content;
    public Text? TipText;
    public Text? Version;
    public Text? UID;
    public SceneObject? FacebookButton;
    public SceneObject? CloseButton;

    public override void Show()
    {
        Content?.Owner.SetActive(false);
        base.Show();
        var audio = Singleton<GameAudioManager>.Instance;
        if (audio is { MusicSource: { } music } && !music.IsPlaying && audio.GameMusic && music.Clip != audio.UIBgm)
        {
            audio.PlayMusic(audio.UIBgm);
            audio.PauseSoundInGame();
        }
        ScenceControl.instance?.ShowStart();
        StartRoutine(ShowCover());
    }

    public override void Refresh()
    {
        if (TipText is not null) TipText.Value = GameText.Get("START_TIP");
        UID?.Owner.SetActive(false);
        if (Version is not null) Version.Value = "V." + ApplicationVersion;
        FacebookButton?.SetActive(false);
        CloseButton?.SetActive(true);
    }

    /// <summary>The back key is ignored on the title page.</summary>
    public override void OnBack()
    {
    }

    public IEnumerator ShowCover()
    {
        yield return Wait.Seconds(ContentDelay);
        if (Content is not null)
        {
            Content.Owner.SetActive(true);
            Content.Alpha = 0f;
            Content.FadeTo(1f, FadeSeconds);
        }
        ShowUpdateCompensate();
    }

    public void ShowUpdateCompensate()
    {
        var global = Singleton<GlobalData>.Instance;
        if (global is null || !global.UpdateCompensate) return;
        global.UpdateCompensate = false;
        var id = CheckpointDataManager.GetCurrentCheckpoint()?.ID ?? 0;
        foreach (var (first, last, gold, diamonds) in Compensation)
        {
            if (id < first || id > last) continue;
            ItemDataManager.SetCurrency(CommonDataType.GOLD, gold);
            ItemDataManager.SetCurrency(CommonDataType.DIAMOND, diamonds);
            manager?.ShowAward([1, 2], [gold, diamonds], GameText.Get("ERROR_COMPENSATE"));
            return;
        }
    }

    public void StartGame()
    {
        UiSounds.Confirm();
        Hide();
        var ui = manager;
        if (ui is null) return;
        ui.ShowTopBar(true);
        ui.ShowPage(PageName.MainPage);
        GameLogManager.SendPageLog("CoverPage", "MainPage");
    }

    public void OnOpitionClick()
    {
        UiSounds.Confirm();
        manager?.ShowPage(PageName.OptionPage);
    }

    public void OnclickClose()
    {
    }

    /// <summary>The share button is hidden by every refresh, and the share service never rewards.</summary>
    public void OnFacebookClick()
    {
        UiSounds.Confirm();
    }
}
