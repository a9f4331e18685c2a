namespace Grimhold;

/// <summary>The store's tabs and the pack kind each lists; daily-limited gifts (kind 5) have their own page.</summary>
public static class StoreTab
{
    public const int Gift = 0;
    public const int Gold = 1;
    public const int Diamond = 2;
    public const int Dna = 3;
    public const int Count = 4;

    public const int GiftType = 4;

    /// <summary>The pack kind a tab lists, or -1 for an index that is no tab.</summary>
    public static int TypeOf(int tab) => tab switch
    {
        Gift => GiftType,
        Gold or Diamond or Dna => tab,
        _ => -1,
    };
}
