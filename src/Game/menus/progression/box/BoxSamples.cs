using DataCenter;

namespace Grimhold;

/// <summary>The box page's sample data for a look (<c>--page BoxPage:Silver</c>): a key that opens by itself.</summary>
public static class BoxSamples
{
    public static readonly IReadOnlyDictionary<string, CommonDataType> Keys = new Dictionary<string, CommonDataType>
    {
        ["Copper"] = CommonDataType.BOX_COPPER,
        ["Silver"] = CommonDataType.BOX_SILVER,
    };

    /// <summary>Gives one key of the named box; nothing for no name.</summary>
    public static void GiveKey(string? box)
    {
        if (box is not null && Keys.TryGetValue(box, out var key)) ItemDataManager.SetCurrency(key, 1);
    }
}
