namespace Grimhold;

/// <summary>The layer of a page: which root it hangs under and which stack it enters.</summary>
public enum PageType
{
    Normal = 0,
    Popup = 1,
    Fixed = 2,
}
