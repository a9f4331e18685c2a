using Engine;

namespace Grimhold;

/// <summary>One point of a mission NPC's route: how it walks there and what arriving does.</summary>
public sealed class NPCPathPoint
{
    public Transform? trans;
    public NPCSTATE arriveState = NPCSTATE.NONE;
    public int arrivePlot = -1;
    /// <summary>WALK or RUN: how the NPC goes to this point.</summary>
    public NPCSTATE moveAction = NPCSTATE.NONE;
    public int leavePlot = -1;
    /// <summary>A volume that sends the NPC on to the next point; switched on when the NPC waits here.</summary>
    public NPCTrigger? activeCollider;
    public bool autoActive;
    public bool submitMission;
}
