using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// The scope's four animations, played on its lens: in (the lens settles from large and faint), out, the
/// shot's kick and bolt cycle, and the hold (a slow breathing sway). Each timed animation calls the scope's
/// event at its end, as a clip's event would.
/// </summary>
public sealed class ScopeAnimator : Component
{
    public RectTransform? lens;
    public CanvasGroup? group;
    public SnipeScopeUI? scope;
    public float inSeconds = 0.2f;
    public float outSeconds = 0.12f;
    /// <summary>The kick and the bolt: the next shot is ready when it ends.</summary>
    public float shootSeconds = 0.9f;
    public float kickPixels = 70f;
    public float kickDegrees = 5f;
    public float swayPixels = 3f;

    private string state = "";
    [Transient] private float time;

    public string State => state;

    /// <summary>Starts <paramref name="stateName"/> from its beginning.</summary>
    public void Play(string stateName)
    {
        state = stateName;
        time = 0f;
        if (stateName == SnipeScopeUI.SCOPE_IN) lens?.Owner.SetActive(true);
        if (stateName == SnipeScopeUI.SCOPE_OUT) scope?.SetPlayerEnable(1);
        Pose(0f);
    }

    protected override void OnStep() => Step(GameTime.Delta);

    public void Step(float dt)
    {
        if (state.Length == 0) return;
        time += dt;
        Pose(time);
        switch (state)
        {
            case SnipeScopeUI.SCOPE_IN when time >= inSeconds:
                state = "";
                scope?.SetPlayerEnable(0);
                scope?.OnScopeShowOver();
                break;
            case SnipeScopeUI.SCOPE_SHAKE when time >= shootSeconds:
                state = "";
                Rest();
                scope?.OnScopeShakeOver();
                break;
            case SnipeScopeUI.SCOPE_OUT when time >= outSeconds:
                state = "";
                lens?.Owner.SetActive(false);
                scope?.OnScopeHideOver();
                break;
        }
    }

    private void Pose(float t)
    {
        if (lens is null) return;
        switch (state)
        {
            case SnipeScopeUI.SCOPE_IN:
                var k = Ease(t / inSeconds);
                Set(1.35f - 0.35f * k, 0f, Vector2.Zero, k);
                break;
            case SnipeScopeUI.SCOPE_OUT:
                var o = Ease(t / outSeconds);
                Set(1f + 0.25f * o, 0f, Vector2.Zero, 1f - o);
                break;
            case SnipeScopeUI.SCOPE_SHAKE:
                // A sharp kick in the first tenth, then the rifle settles back while the bolt works.
                var u = t / shootSeconds;
                var kick = u < 0.1f ? u / 0.1f : 1f - Ease((u - 0.1f) / 0.9f);
                Set(1f, kick * kickDegrees, new Vector2(kick * kickPixels * 0.25f, kick * kickPixels), 1f);
                break;
            case SnipeScopeUI.SCOPE_HOLD:
                Set(1f, 0f, new Vector2(MathF.Sin(t * 0.9f) * swayPixels, MathF.Sin(t * 1.7f) * swayPixels * 0.6f), 1f);
                break;
        }
    }

    private void Rest()
    {
        if (lens is not null) Set(1f, 0f, Vector2.Zero, 1f);
        state = SnipeScopeUI.SCOPE_HOLD;
        time = 0f;
    }

    private void Set(float scale, float roll, Vector2 offset, float alpha)
    {
        lens!.LocalScale = new Vector3(scale, scale, 1f);
        lens.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll * Mathx.Deg2Rad);
        lens.AnchoredPosition = offset;
        if (group is not null) group.Alpha = alpha;
    }

    private static float Ease(float x)
    {
        var c = Mathx.Clamp(x, 0f, 1f);
        return 1f - (1f - c) * (1f - c);
    }
}
