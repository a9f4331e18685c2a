namespace Grimhold;

/// <summary>What the item panels hand the lack-of-material popup: the places where the missing fragments drop.</summary>
public interface IMaterialShortagePage
{
    List<int> DropWay { get; }
}
