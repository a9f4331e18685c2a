using Engine;

namespace Grimhold;

/// <summary>
/// Creates the mission NPC of the levels it is bound to when the level-enable pass reaches it, or when it is
/// switched on later in such a level; each creator makes its NPC once.
/// </summary>
public sealed class NPCCreater : SceneBindAble
{
    public const string path = "MissionItems/";

    public NPCSTATE startState = NPCSTATE.IDLE;
    public int startPlotID = -1;
    /// <summary>Wakes the NPC when entered; may be empty.</summary>
    public NPCTrigger? startTrigger;
    public NPCSTATE moveState = NPCSTATE.WALK;
    public string npcPrefabName = "";

    [Transient] public SceneNPC? npc;
    [Transient] public bool canUse;
    [Transient] public bool hasCreated;

    public SceneNPC? GetNpc() => npc.IsAlive() ? npc : null;

    public override void DoActive(int levelIndex)
    {
        canUse = CanUse(levelIndex);
        if (canUse && Owner.ActiveInHierarchy) Create();
    }

    protected override void OnEnabled()
    {
        if (canUse) Create();
    }

    private void Create()
    {
        if (hasCreated) return;
        hasCreated = true;
        var template = Assets.Load<SceneObject>(path + npcPrefabName);
        if (template?.GetComponent<SceneNPC>() is null)
        {
            Log.Error($"NPCCreater '{Owner.Name}': there is no NPC template \"{path + npcPrefabName}\".");
            return;
        }
        var copy = SceneObject.Clone(template, Transform.Position, Transform.Rotation);
        copy.SetActive(true);
        npc = copy.GetComponent<SceneNPC>();
        npc!.Init(this);
    }
}
