using System.Numerics;
using DataCenter;
using Engine;
using Grimhold.Tests.Player;

namespace Grimhold.Tests.Weapons;

/// <summary>
/// The player yard with SAM and the camera rig, guns made from their rows and prefabs on demand, target dummies
/// registered in the test level's enemy table, and a scripted fire button.
/// </summary>
public sealed class GunWorld : IDisposable
{
    public sealed class FireInput : InputController
    {
        public bool Fire;

        public override void ProcessInput(float deltaTime, InputInfo inputInfo) => inputInfo.fire = Fire;
    }

    public readonly PlayerWorld World = new();
    public readonly FireInput Input = new();
    public readonly List<ShotHit> Hits = [];

    public GunWorld()
    {
        Weapon.HitApplied += Hits.Add;
        P.inputController = Input;
    }

    public Grimhold.Player P => World.Player;

    public TestLevel Level => World.Level;

    /// <summary>A gun of a row's name, mounted on the player and put in hand.</summary>
    public Weapon Gun(string name, bool inHand = true)
    {
        var gun = WeaponFactory.GetInstance().CreateWeapon(name)!;
        gun.Name = name;
        gun.player = P;
        gun.SetWeaponData(WeaponDataManager.GetWeaponData(name)!);
        gun.IsSelectedForBattle = true;
        gun.Init();
        if (!inHand) return gun;
        P.weaponList = [gun];
        P.ChangeWeapon(gun);
        return gun;
    }

    public TargetDummy Dummy(int number, Vector3 position, bool elite = false, float hp = 100f)
    {
        var obj = new SceneObject("Dummy" + number);
        obj.Transform.Position = position;
        var dummy = new TargetDummy { number = number, elite = elite, maxHp = hp };
        obj.AddComponent(dummy);
        Level.Enemies[dummy.name] = dummy;
        return dummy;
    }

    /// <summary>Puts the camera the shots leave from at a pose (the rig is not stepped in between).</summary>
    public Transform Aim(Vector3 from, Vector3 at)
    {
        var cam = World.Camera.MainCamera!.Transform;
        cam.SetPositionAndRotation(from, Rotations.LookRotation(Vector3.Normalize(at - from), Vectors.Up));
        return cam;
    }

    public void Dispose()
    {
        Weapon.HitApplied -= Hits.Add;
        World.Dispose();
    }
}
