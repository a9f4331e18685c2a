namespace Grimhold;

/// <summary>An older name for the ordinary zombie, unchanged.</summary>
public class Zombie_2 : NormalEnemy
{
}
