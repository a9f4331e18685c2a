using Engine;

namespace Grimhold;

/// <summary>
/// Builds the manned cannon for the levels it is bound to, in the level-enable pass: by then the level has been
/// handed over, so a creator that hands the player the cannon at once finds the player, and an NPC creator
/// earlier in the pass has made the NPC the cannon protects.
/// </summary>
public sealed class CannonCreater : SceneBindAble
{
    public const string CannonResource = "Prefabs/Player/Cannon";

    public bool controllCannon;
    public NPCCreater? npcCreater;
    public float minXAxisValue;
    public float maxXAxisValue;
    public float minYAxisValue;
    public float maxYAxisValue;
    public float startX;
    public float startY;
    [Transient] public Cannon? cannon;
    [Transient] public GameScene? gameScene;

    public Cannon? GetCannon() => cannon.IsAlive() ? cannon : null;

    public override void DoActive(int levelIndex)
    {
        if (cannon.IsAlive() || !CanUse(levelIndex)) return;
        gameScene = GameApp.GetInstance().GetGameScene();
        var template = Assets.Load<SceneObject>(CannonResource);
        if (template?.GetComponent<Cannon>() is null)
        {
            Log.Error($"CannonCreater '{Owner.Name}': there is no cannon \"{CannonResource}\".");
            return;
        }
        var copy = SceneObject.Clone(template, Transform.Position, Transform.Rotation);
        copy.SetActive(true);
        cannon = copy.GetComponent<Cannon>()!;
        cannon.Init(this);
        cannon.SetRotateLimit(minXAxisValue, maxXAxisValue, minYAxisValue, maxYAxisValue);
        cannon.SetStartRotate(startX, startY);
        StartRoutine(AfterThePass());
    }

    /// <summary>
    /// Once the whole pass has run the cannon's NPC is there, wherever its creator stands in the pass; then the
    /// player takes the cannon when this creator hands it over at once.
    /// </summary>
    private System.Collections.IEnumerator AfterThePass()
    {
        yield return null;
        if (!cannon.IsAlive()) yield break;
        if (cannon!.BindNPC is null) Log.Error(Owner.Name + "绑定的" + (npcCreater.IsAlive() ? npcCreater!.Owner.Name : "") + "没有生成NPC");
        if (controllCannon && gameScene is { IsDisposed: false } scene) scene.SetPlayer2Cannon(cannon, null);
    }
}
