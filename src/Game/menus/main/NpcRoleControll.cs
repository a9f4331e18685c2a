using Engine;

namespace Grimhold;

/// <summary>On each NPC and role model of the hub's room: plays its idle and its show animation.</summary>
public sealed class NpcRoleControll : Component
{
    public const string ChangeAni = "Show";

    public Animator? animator;
    public string[] AniName = ["Idle", "Show"];

    /// <summary>Set by the room when the model is focused or released; kept for the role page.</summary>
    public bool canLook;
    public bool canBack;

    protected override void OnCreate()
    {
        animator ??= Owner.GetComponent<Animator>() ?? Owner.GetComponentInChildren<Animator>();
    }

    /// <summary>Plays state <paramref name="num"/> of <see cref="AniName"/>: 0 "Idle", 1 "Show".</summary>
    public void SetAni(int num)
    {
        if (animator is null || num < 0 || num >= AniName.Length) return;
        animator.Play(AniName[num]);
    }
}
