/*
 * Sets up a headless session with a grid of dummies, a camera rig and two guns, then times two
 * workloads through Measure.Calls and prints the results. Run owns the sequence: the dummies go
 * into the level's enemy table, the rig is initialised with that level, and Gun ties each weapon
 * to both before a shot is fired.
 */
using System.Numerics;
using DataCenter;
using Engine;
using Engine.Physics;

namespace Grimhold.Bench;

/// <summary>
/// Thirty target dummies (eleven bone colliders each) in a block ahead of the camera: one shotgun blast (its
/// pellet rays walking every collider they pierce), and one second of a rifle's automatic fire (ten shots and
/// sixty frames of the gun's own step).
/// </summary>
public static class WeaponBench
{
    private const int Dummies = 30;

    public static void Run()
    {
        using var session = new HeadlessSession("yard", modules: [new PhysicsModule(), new GameModule()]);
        var level = new WeaponBenchLevel();
        for (var i = 0; i < Dummies; i++)
        {
            var obj = new SceneObject("Dummy" + i);
            // Six columns centred on x = 0, with integer division choosing the row: i = 7 is
            // column 1 of row 1, so x = -1.2 and z = -5.2.
            obj.Transform.Position = new Vector3((i % 6 - 2.5f) * 0.8f, 0f, -4f - i / 6 * 1.2f);
            var dummy = new TargetDummy { number = i + 1, maxHp = float.MaxValue };
            obj.AddComponent(dummy);
            level.Enemies[dummy.name] = dummy;
        }
        var rig = SceneObject.Clone(Assets.Load<SceneObject>("Prefabs/Camera/TPSCamera")!).GetComponent<TPSSimpleCameraScript>()!;
        rig.Init(level, null, null);
        session.Frames(2);
        var cam = rig.MainCamera!.Transform;
        cam.SetPositionAndRotation(new Vector3(0f, 1.3f, 0f), Rotations.LookRotation(-Vectors.Forward, Vectors.Up));

        var shotgun = Gun("SPAS12", level, rig);
        var rifle = Gun("AK47", level, rig);
        var hits = 0;
        Weapon.HitApplied += _ => hits++;
        shotgun.Fire(0f);
        // The handler stays subscribed while the timed blasts run, so the count of a single blast
        // has to be copied out here.
        var pelletHits = hits;

        var blast = Measure.Calls(() => shotgun.Fire(0f), callsPerRound: 200);
        var second = Measure.Calls(() =>
        {
            for (var frame = 0; frame < 60; frame++)
            {
                // Fires on frames 0, 6, ... 54, which makes ten shots in sixty steps.
                if (frame % 6 == 0) rifle.Fire(0f);
                rifle.DoLogic(1f / 60f);
            }
        }, callsPerRound: 20);

        Console.WriteLine($"guns: a shotgun blast of {shotgun.gunAtt!.oneShotBullets} pellets into {Dummies} dummies ({Dummies * 11} bone colliders, {pelletHits} hits): {blast.Describe()}");
        Console.WriteLine($"guns: one second of rifle fire (10 shots, 60 steps): {second.Describe()}");
    }

    private static Weapon Gun(string name, WeaponBenchLevel level, BaseCameraScript rig)
    {
        var gun = WeaponFactory.GetInstance().CreateWeapon(name)!;
        gun.Name = name;
        gun.gameScene = level;
        gun.gameCamera = rig;
        gun.SetWeaponData(WeaponDataManager.GetWeaponData(name)!);
        gun.IsSelectedForBattle = true;
        // The ammunition counts are raised only after Init, so that long timed runs do not empty
        // the gun.
        gun.Init();
        (gun.maxCapacity, gun.sbulletCount) = (int.MaxValue, int.MaxValue);
        return gun;
    }
}
