namespace Grimhold;

/// <summary>The role page as the hub's role entries configure it: the role position to show first.</summary>
public interface IRoleSelection
{
    int selectIndex { get; set; }
}
