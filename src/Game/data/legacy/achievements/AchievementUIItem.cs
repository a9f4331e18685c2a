/*
 * Turns an achievement group and a progress number into the texts, bar, stars and button state of
 * one cell. Init does all of this and has to run first, as the other methods read the group it
 * stores. A click on a completed stage pays its reward through gameState, lets AchievementSystem
 * advance the group and runs Init again for the next stage. Reward text is parsed by
 * GetAchieveReward for both paying and display.
 */
using System.Globalization;
using Engine;

namespace Grimhold.Legacy;

/// <summary>
/// A list cell of one older staged achievement: name with the Roman stage number, progress, the
/// stage's reward and a claim button. It keeps what its views show; the cell's content binds them.
/// </summary>
public sealed class AchievementUIItem : Component
{
    public const string prefabPath = "Prefabs/UIPrefabs/AchieveReward";
    static readonly Color Bright = new(1, 1, 1, 1);
    static readonly Color Dimmed = new(1, 1, 1, 0.5f);

    public string nameText = "";
    public string descText = "";
    public string buttonText = "";
    public string processText = "";
    public float processBarMax;
    public float processBarValue;
    public bool buttonInteractable = true;
    public bool buttonShown = true;
    public Color buttonImageColor = Bright;
    public SceneObject[] starArray = Array.Empty<SceneObject>();
    public SceneObject? rewardParent;
    public SceneObject? rewardMax;
    public string? rewardImg;
    public string rewardText = "";

    [Transient]
    public AchievementGroup? achieveGather;

    [Transient]
    public double numValue;

    /// <summary>The older game state the rewards are paid into; nothing sets it.</summary>
    [Transient]
    public ILegacyProgress? gameState;

    public void Init(AchievementGroup group, double num)
    {
        achieveGather = group;
        // Kept uncapped for the next stage: 120 shows as 100/100 now and as 120/200 after the
        // claim if the next target is 200.
        numValue = num;
        // Must precede the reads of isComplete below, so that a target reached just now already
        // shows as claimable.
        AchievementSystem.Instance.CalculateAchievement(group.achievementInfo.AchiveType, num);
        // Stages are indexed from 0 and shown from I, so index 1 reads "II".
        nameText = group.achievementInfo.Name + " " + ArabitToRoman.Exchange(group.currentIndex + 1);
        double target = group.TargetAt(group.currentIndex);
        processBarMax = (float)target;
        processText = Number(num) + "/" + Number(target);
        // Caps the text and the bar at the target, so that excess progress shows as a full bar.
        if (num > target)
        {
            processText = Number(target) + "/" + Number(target);
            num = target;
        }

        processBarValue = (float)num;
        descText = string.Format(CultureInfo.InvariantCulture, group.achievementInfo.Desc ?? "", Number(target));
        RefreshRewardParent();
        RefreshStar();
        // Complete but unclaimed enables the button, complete and claimed replaces it with the
        // finished view, and incomplete dims it.
        if (group.isComplete && !group.isReceive)
        {
            Log.Error("成就已达成");
            buttonText = "UnReceive";
            RefreshButton();
        }
        else if (group.isReceive && group.isComplete)
        {
            processText = "";
            buttonText = "Completed";
            HideReward();
        }
        else if (!group.isComplete)
        {
            buttonText = "UnDone";
            DisableButton();
        }
    }

    public void OnReceiveClick()
    {
        // Without a completed, unclaimed stage a click pays nothing.
        if (achieveGather is not { isComplete: true, isReceive: false } group)
        {
            return;
        }

        // Pay before advancing: OnReceive moves nextItem on, and the reward of the following stage
        // would be paid instead.
        GetReward(group.nextItem?.Rewards ?? "");
        AchievementSystem.Instance.OnReceive(group);
        // Redraws the cell and may complete the next stage at once if the same number already
        // reaches its target.
        Init(group, numValue);
    }

    public void GetReward(string rewards) => GetAchieveReward(rewards, AddCoin, AddDiamond);

    /// <summary>Pays each "kind_amount" pair: coins and diamonds; other kinds are ignored.</summary>
    public static void GetAchieveReward(string rewards, Action<double> coin, Action<double> diamond)
    {
        // "Coin_100,Diamond_5" becomes Coin, 100, Diamond, 5 and is read in steps of two. A last
        // piece without a partner is dropped, and a pair whose amount does not parse is skipped.
        var pieces = rewards.Split('_', ',');
        for (int i = 0; i + 1 < pieces.Length; i += 2)
        {
            if (double.TryParse(pieces[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out double amount))
            {
                CalculateReward(pieces[i], amount, coin, diamond);
            }
        }
    }

    static void CalculateReward(string kind, double amount, Action<double> coin, Action<double> diamond)
    {
        if (kind == "Coin")
        {
            coin(amount);
        }
        else if (kind == "Diamond")
        {
            diamond(amount);
        }
    }

    /// <summary>
    /// The cast cuts off fractions, so 10.9 pays 10. Without a game state nothing is paid.
    /// </summary>
    public void AddCoin(double amount) => gameState?.Alert_cash((int)amount);

    public void AddDiamond(double amount) => gameState?.Alert_diamond((int)amount);

    /// <summary>Shows the amounts of the stage's rewards in turn, so the last one remains.</summary>
    public void RefreshRewardParent()
    {
        GetAchieveReward(achieveGather?.nextItem?.Rewards ?? "", v => rewardText = Number(v), v => rewardText = Number(v));
    }

    public void ShowReward() => RefreshRewardParent();

    public void RefreshStar()
    {
        // At the first stage the stars are left as they are.
        if (achieveGather is not { } group || group.currentIndex == 0)
        {
            return;
        }

        for (int i = 0; i < starArray.Length; i++)
        {
            // Index 2 lights stars 0 and 1. After the last claim the index stays on the last
            // stage, so the claimed test is what lights the remaining star.
            starArray[i].SetActive(group.isReceive && group.isComplete || i < group.currentIndex);
        }
    }

    public void DisableButton()
    {
        buttonInteractable = false;
        buttonImageColor = Dimmed;
    }

    public void RefreshButton()
    {
        buttonInteractable = true;
        buttonImageColor = Bright;
    }

    /// <summary>
    /// Swaps the reward for the object that marks the finished achievement; both objects are
    /// optional.
    /// </summary>
    public void HideReward()
    {
        buttonShown = false;
        rewardParent?.SetActive(false);
        rewardMax?.SetActive(true);
    }

    public void RefreshAchievementItemShow(AchievementType kind) => AchievementSystem.Instance.CalculateAchievement(kind, 0);

    static string Number(double value) => value.ToString(CultureInfo.InvariantCulture);
}
