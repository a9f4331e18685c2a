using System.Globalization;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>The career statistics: seven lifetime counters of the player's profile, each a label and a number.</summary>
public sealed class PlayerInfoPage : GamePage
{
    public const float FadeSeconds = 0.4f;

    public static readonly string[] RowKeys =
        ["KILL_ZOMBIES", "PASS_CHECKPOINT", "GAME_TIME", "EARN_GOLDS", "EARN_DIAMONDS", "HIT_RATE", "HEADSHOT_RATE"];

    public Text? TitleNameTxt;
    public Text? CloseBtnTxt;
    public Text[] PropertyTxt = [];
    public Text[] PropertyNumTxt = [];
    public CanvasGroup? canvasGroup;

    protected override void OnEnabled()
    {
        PopupFx.FadeAlpha(canvasGroup, FadeSeconds);
        RefreshPage();
    }

    public void RefreshPage()
    {
        if (TitleNameTxt is not null) TitleNameTxt.Value = GameText.Get("CAREER");
        if (CloseBtnTxt is not null) CloseBtnTxt.Value = GameText.Get("EXIT");
        var values = RowValues(PlayerDataManager.Player);
        for (var row = 0; row < RowKeys.Length; row++)
        {
            if (row < PropertyTxt.Length) PropertyTxt[row].Value = GameText.Get(RowKeys[row]);
            if (row < PropertyNumTxt.Length) PropertyNumTxt[row].Value = values[row];
        }
    }

    /// <summary>The seven values: counts as they are, play time in whole minutes, the two rates in whole per cent.</summary>
    public static string[] RowValues(PlayerData player)
    {
        static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
        return
        [
            Number(player.KillZombieCounts),
            Number(player.CheckpointPassedTimes),
            Number(player.GameDuration / 60),
            Number(player.EarnGoldCoins),
            Number(player.EarnDiamonds),
            Rate(player.ShootHitTimes, player.TotalShootTimes),
            Rate(player.ShootHeadTimes, player.TotalShootTimes),
        ];
    }

    /// <summary>"0" before any shot; otherwise the whole per cent, computed in single precision, and "%".</summary>
    public static string Rate(int count, int total) =>
        total == 0 ? "0" : ((int)((float)count / total * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    public void OnclickExit()
    {
        UiSounds.Confirm();
        Close();
    }
}
