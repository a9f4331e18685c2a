namespace Grimhold;

public static class ConstData
{
    /// <summary>Prefix of every enemy's object name, followed by its number.</summary>
    public const string ENEMY_NAME = "E_";
}
