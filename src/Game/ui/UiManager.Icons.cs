using Engine;

namespace Grimhold;

public sealed partial class UiManager
{
    public Sprite[] CommonSprites = [];
    public Sprite[] ItemSprites = [];
    public Sprite[] StoreSprites = [];
    public Sprite[] GiftSprites = [];
    public Sprite[] TalentIcons = [];

    /// <summary>0 gold, 1 diamonds, 2 DNA; not part of <see cref="GameIcons"/>.</summary>
    public Sprite[] SpecialIcons = [];

    /// <summary>Icons by sprite name, filled from the five arrays at start-up.</summary>
    public Dictionary<string, Sprite> GameIcons = [];

    /// <summary>The icon of that sprite name; a missing name is logged and gives null (an empty icon).</summary>
    public Sprite? GetSprite(string? name)
    {
        if (name is not null && GameIcons.TryGetValue(name, out var sprite)) return sprite;
        Log.Error("Key : " + name + " ----不包含该键值");
        return null;
    }

    /// <summary>The special icon of a currency id (1 gold, 2 diamonds, 3 DNA), or null for anything else.</summary>
    public Sprite? SpecialIcon(int id) => id is >= 1 and <= 3 && id - 1 < SpecialIcons.Length ? SpecialIcons[id - 1] : null;

    private void CollectSprites()
    {
        foreach (var sprite in CommonSprites.Concat(ItemSprites).Concat(StoreSprites).Concat(GiftSprites).Concat(TalentIcons))
        {
            if (sprite is null) continue;
            if (!GameIcons.TryAdd(sprite.Name, sprite))
            {
                // A name twice is a content error; the filling stops there, as the lookups after it cannot be trusted.
                Log.Error($"UiManager: the sprite \"{sprite.Name}\" is listed twice; icons after it are not registered.");
                return;
            }
        }
    }
}
