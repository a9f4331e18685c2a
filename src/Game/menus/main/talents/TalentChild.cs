using System.Globalization;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>One talent's cell in a tier row of the talent panel (also copied by the tutorial overlay).</summary>
public sealed class TalentChild : Component
{
    public static readonly Color Unlearnt = new(0.55f, 0.55f, 0.55f, 1f);
    public static readonly Color Learnt = Color.White;
    public static readonly Color Mastered = new(253f / 255f, 176f / 255f, 24f / 255f, 1f);

    public Image? SelectImage;
    public Image? Icon;
    public Text? Name;
    public Text? Level;
    public Image? LockImage;
    public Button? Button;

    /// <summary>Grey before the first level, white while learning, gold at the maximum.</summary>
    public static Color TintOf(TalentData data) =>
        data.Level <= 0 ? Unlearnt : data.Level >= data.MaxLevel ? Mastered : Learnt;

    public void Refresh(TalentData data, bool select)
    {
        var tint = TintOf(data);
        if (Name is not null)
        {
            Name.Value = GameText.Get(data.Name ?? "");
            Name.Color = tint;
        }
        if (Icon is not null)
        {
            Icon.Sprite = Singleton<UiManager>.Instance?.GetSprite(data.Icon);
            Icon.Color = tint;
        }
        if (Level is not null)
        {
            Level.Value = data.Level.ToString(CultureInfo.InvariantCulture) + "/" + data.MaxLevel.ToString(CultureInfo.InvariantCulture);
            Level.Color = tint;
        }
        SelectImage?.Owner.SetActive(select);
        LockImage?.Owner.SetActive(!data.Unlock);
    }
}
