using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// Invites the player to the game's community page or group for 20 diamonds. The address is kept as
/// configuration and never opened; the reward is paid once, by the stored result.
/// </summary>
public sealed class FacebookNoticePage : GamePage
{
    public const string GROUP_KEY = "groups";
    public const string ResultKey = "FACEBOOK_NOTICE_RESULT";
    public const string Success = "SUCCESS";
    public const int RewardDiamonds = 20;
    public const int DiamondItem = 2;

    public string url = "";
    public bool isGroup;
    public Text? NoticeDescribe;
    public Text? JoinButtonName;

    public void Init(string url)
    {
        this.url = url;
        isGroup = url.Contains(GROUP_KEY, StringComparison.Ordinal);
    }

    public override void Show() => base.Show();

    public override void Refresh()
    {
        if (NoticeDescribe is not null)
        {
            NoticeDescribe.Value = isGroup
                ? "Come and join our Facebook Group to collence it!"
                : "Come and join our Facebook Page to collence it!";
        }
        if (JoinButtonName is not null) JoinButtonName.Value = GameText.Get(isGroup ? "JOIN_FACEBOOK_GROUP" : "JOIN_FACEBOOK_PAGE");
    }

    public void OnJoinPressed()
    {
        if (Preferences.GetString(ResultKey, "") != Success)
        {
            Preferences.SetString(ResultKey, Success);
            ItemDataManager.CollectItem(DiamondItem, RewardDiamonds);
            manager?.TopBar?.Refresh();
        }
        Close();
    }

    public void OnCancelPressed() => Close();
}
