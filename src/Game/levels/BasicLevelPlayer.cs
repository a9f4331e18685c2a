/*
 * Builds the avatar in Init and keeps its hit points between 0 and MaxHp. Init, OnHit and DoRevive
 * each change the hit points first and then send the new pair to the UI through the current game
 * scene. Init must run before anything that needs the transform; the other interface members do
 * nothing or return fixed answers.
 */
using Engine;

namespace Grimhold;

/// <summary>
/// The level's player until the full player module takes over: the avatar model standing at the spawn point,
/// with its hit points. It neither moves nor fires; the level loop, the page links and the enemies' targeting
/// all work with it.
/// </summary>
public sealed class BasicLevelPlayer : ILevelPlayer
{
    public const string AvatarName = "Player";
    public const string ModelFolder = "Models/Player/";
    public const float MaxHp = 40f;

    private SceneObject? avatar;
    private bool visible = true;

    public Transform? playerTransform => avatar?.Transform;

    public float Hp { get; private set; } = MaxHp;

    public bool IsFullBodyActionOver => true;

    public int BulletCount => 0;

    public int MaxGunload => 0;

    public void Init(AvatarType avatarType, PlayerPose pose, Transform spawnPoint)
    {
        var model = avatarType switch
        {
            AvatarType.Laura => "LAURA",
            AvatarType.Johnson => "JOHNSON",
            _ => "SAM",
        };
        // A model that cannot be loaded gives an empty object, so the level still has a player
        // transform to follow and target.
        avatar = Assets.TryLoad<ModelRecipe>(ModelFolder + model) is { } recipe ? ModelBuilder.Build(recipe) : new SceneObject();
        avatar.Name = AvatarName;
        avatar.Tag = TagName.PLAYER;
        avatar.Layer = PhysicsLayer.PLAYER;
        avatar.Transform.SetPositionAndRotation(spawnPoint.Position, spawnPoint.Rotation);
        Hp = MaxHp;
        GameApp.GetInstance().GetGameScene()?.SetUIDisplayEvnt(UIDisplayEvnt.PLAYER_HP, [Hp, MaxHp]);
    }

    public void DoLogic(float deltaTime)
    {
    }

    public void Pause()
    {
    }

    public void Resume()
    {
    }

    public void SetVisible(bool show)
    {
        visible = show;
        avatar?.SetActive(show);
    }

    public void EnterCannonState()
    {
    }

    public void EnterIdleState()
    {
    }

    public void StopAudio(string sound)
    {
    }

    public void DoSnipeCameraAction()
    {
    }

    public void WrapToPosition(Transform target) => avatar?.Transform.SetPositionAndRotation(target.Position, target.Rotation);

    public void SetPlayerAnimatorParameter(bool moving, bool shooting, bool forceIdle)
    {
    }

    public void SetInputEnabled(bool enabled)
    {
    }

    /// <summary>
    /// The zoom fraction is ignored: the scene's current field of view is returned, or 60 without a
    /// scene.
    /// </summary>
    public float GetGunSightFOV(float percent) => GameApp.GetInstance().GetGameScene()?.GetCameraFOV() ?? 60f;

    public void OnHit(float damage, bool isCritical, AttackType type)
    {
        // Clamped at zero: with 5 left, a hit of 8 gives 0, not -3, and the level is then reported
        // as lost.
        Hp = MathF.Max(0f, Hp - damage);
        GameApp.GetInstance().GetGameScene()?.SetUIDisplayEvnt(UIDisplayEvnt.PLAYER_HP, [Hp, MaxHp]);
        if (Hp <= 0f) GameApp.GetInstance().GetGameScene()?.DoGameResult(false);
    }

    /// <summary>
    /// Null until Init has run, despite the non-null return type.
    /// </summary>
    public Transform GetTransform() => playerTransform!;

    public void DoRevive()
    {
        Hp = MaxHp;
        GameApp.GetInstance().GetGameScene()?.SetUIDisplayEvnt(UIDisplayEvnt.PLAYER_HP, [Hp, MaxHp]);
    }

    public void DoPause()
    {
    }

    public void DoResume()
    {
    }

    /// <summary>
    /// Remembers the last SetVisible request, but stays false until the avatar exists.
    /// </summary>
    public bool IsVisible() => visible && avatar is not null;

    public EnemyTargetType GetTargetType() => EnemyTargetType.PLAYER;

    public void UseProp()
    {
    }

    public void UseReBirth()
    {
    }

    public bool ChangeWeapon() => false;

    public void DoReload()
    {
    }

    public bool DoSkill(int skillID) => false;

    public bool DoQTE() => false;
}
