using System.Globalization;
using DataCenter;

namespace Grimhold;

/// <summary>A mission's line in the current language, with its count and target filled in.</summary>
public static class MissionText
{
    public static string Of(Mission mission)
    {
        var chinese = Singleton<GlobalData>.Instance?.GetCurrentLanguage() == LanguageEnum.Chinese;
        // A description may be a text key of the language table or the text itself.
        var text = GameText.Get((chinese ? mission.description_ch : mission.description_en) ?? "");
        return string.Format(CultureInfo.InvariantCulture, text, mission.curAmount, mission.targetAmount);
    }
}
