using Engine;

namespace Grimhold;

/// <summary>A spawn code resolved to one kind and its variant flags.</summary>
public sealed class EnemySpawnType
{
    public EnemyType eType = EnemyType.E_NONE;
    public bool isArmored;
    public bool isArmed;
    public bool isRedEye;

    public EnemySpawnType()
    {
    }

    public EnemySpawnType(EnemyType type) => eType = type;

    public EnemySpawnType(EnemyType type, bool armored, bool armed, bool redEye)
    {
        eType = type;
        isArmored = armored;
        isArmed = armed;
        isRedEye = redEye;
    }

    /// <summary>A kind drawn from <paramref name="first"/> to <paramref name="last"/>, both included.</summary>
    public EnemySpawnType(EnemyType first, EnemyType last, bool armored, bool armed, bool redEye)
        : this((EnemyType)GameRandom.Range((int)first, (int)last + 1), armored, armed, redEye)
    {
    }
}
