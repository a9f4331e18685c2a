namespace Grimhold;

/// <summary>One queued pick-up display: what was collected and the amount shown.</summary>
public sealed class PickUpData
{
    public DropItemType dropItemType;
    public int num;
}
