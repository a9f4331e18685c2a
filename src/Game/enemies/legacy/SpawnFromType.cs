namespace Grimhold;

/// <summary>Where an enemy of the older wave description comes from.</summary>
public enum SpawnFromType
{
    Grave = 0,
    Door = 1,
}
