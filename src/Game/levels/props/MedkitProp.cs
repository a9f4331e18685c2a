using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>The medkit: heals the player by its record's Value at once; its object stays for the heal effect's length.</summary>
public sealed class MedkitProp : GameProp
{
    public AudioClip? Sound;
    public ParticleSystem? Particle;

    public override PropType Kind => PropType.MEDKIT;

    public override void Activate(Vector3 dir)
    {
        Init();
        Owner.SetActive(true);
        var heal = PropDataManager.GetPropData(ID)?.Value ?? Value;
        (GameApp.GetInstance().GetGameScene()?.GetPlayer() as Player)?.AddHp(heal);
        StartRoutine(AfterEffect(Particle, () => Owner.SetActive(false)));
    }
}
