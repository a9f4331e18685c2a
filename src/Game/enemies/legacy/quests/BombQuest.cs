/*
 * Tracks a goal in two stages. While bombCompleted is false DoLogic does nothing; after that it
 * measures the player's distance to the exit that Init looked up. GetQuestInfo chooses its text
 * from the same flags.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>The older bomb quest: set every bomb, then reach the exit.</summary>
public sealed class BombQuest : Quest
{
    public bool bombCompleted;
    public Vector3 exitPosition;
    public Renderer? exitGlowRenderer;
    public float radius = 2f;
    public int bombTotal;
    public int bombLeft;

    public override void Init()
    {
        base.Init();
        if (SceneObject.Find("Exit") is { } exit)
        {
            exitPosition = exit.Transform.Position;
            exitGlowRenderer = exit.Transform.Find("glow")?.Owner.GetComponent<Renderer>();
            if (exitGlowRenderer is not null) exitGlowRenderer.Enabled = false;
        }
        questType = QuestType.Bomb;
        // bombTotal must be set before Init, since the number left is copied from it here.
        bombLeft = bombTotal;
    }

    public override void DoLogic()
    {
        if (!bombCompleted || gameScene?.GetPlayer()?.playerTransform is not { } player) return;
        if (Vector3.Distance(player.Position, exitPosition) <= radius) questCompleted = true;
    }

    public override string GetQuestInfo()
    {
        // Tested first: DoLogic completes the quest while bombCompleted is true, so the exit text
        // would otherwise stay.
        if (questCompleted) return CompleteText;
        if (bombCompleted) return "Mission: Bomb Complete, Get to The Exit!";
        return "Mission: " + questType + " " + bombLeft.ToString(CultureInfo.InvariantCulture) + "/" + bombTotal.ToString(CultureInfo.InvariantCulture);
    }
}
