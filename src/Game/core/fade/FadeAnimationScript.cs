using Engine;

namespace Grimhold;

/// <summary>
/// The full-screen fade with a scene title, used at level start, in plots and for mode switches. Only the
/// surface's alpha animates, at <see cref="animationSpeed"/> per second of game time, once 0.01 s have passed
/// since the fade started.
/// </summary>
public sealed class FadeAnimationScript : Singleton<FadeAnimationScript>
{
    /// <summary>A fade starts moving only this long (game time) after it was started.</summary>
    public const float StartGuardSeconds = 0.01f;

    private static readonly Color Black = new(0, 0, 0, 1);
    private static readonly Color Clear = new(0, 0, 0, 0);

    public Color startColor = Black;
    public Color endColor = Clear;
    public float animationSpeed = 0.5f;
    public bool enableAlphaAnimation;
    public Color initColor = Black;
    public ScreenText? sceneTitle;
    public string colorPropertyName = "_TintColor";
    [Transient] public Material? mat;
    [Transient] public Action? fadeBlackCallBack;
    public float startTime;

    /// <summary>The surface colour, held in the material's colour property.</summary>
    public Color MatColor
    {
        get => mat?.GetColor(colorPropertyName) ?? Clear;
        set => mat?.SetColor(colorPropertyName, value);
    }

    public static FadeAnimationScript? GetInstance() => Instance;

    /// <summary>Fades from clear to black in <paramref name="time"/> seconds (0 keeps the last speed), then calls back.</summary>
    public void FadeInBlack(float time, Action? callback) => Fade(Clear, Black, time, callback);

    /// <summary>Fades from black to clear in <paramref name="time"/> seconds (0 keeps the last speed), then calls back.</summary>
    public void FadeOutBlack(float time, Action? callback) => Fade(Black, Clear, time, callback);

    /// <summary>Sets the surface colour at once and shows <paramref name="text"/> as an opaque white title.</summary>
    public void SetColor(Color color, string text)
    {
        MatColor = color;
        if (sceneTitle is null) return;
        sceneTitle.Text = text;
        sceneTitle.Color = Color.White;
    }

    public void StartFade(Color start, Color end)
    {
        startColor = start;
        endColor = end;
        MatColor = start;
        enableAlphaAnimation = true;
        startTime = GameTime.Now;
    }

    public void StartFade(Color start, Color end, float time)
    {
        if (time != 0f) animationSpeed = 1f / time;
        StartFade(start, end);
    }

    public bool CheckColor(Color color, Action? callback)
    {
        if (MatColor != color) return false;
        callback?.Invoke();
        return true;
    }

    public bool FadeInComplete() => MatColor.A == 1f;

    public bool FadeOutComplete() => MatColor.A == 0f;

    /// <summary>The surface's material, from the surface on this object (created before this component).</summary>
    protected override void OnCreate() => mat = GetComponent<ScreenFill>()?.Material;

    protected override void OnStart() => MatColor = initColor;

    protected override void OnLateStep()
    {
        if (GameTime.Now - startTime < StartGuardSeconds) return;
        if (!enableAlphaAnimation) return;
        var sign = Mathx.Sign(endColor.A - startColor.A);
        var current = MatColor;
        var alpha = current.A + sign * animationSpeed * GameTime.Delta;
        if (sceneTitle is not null) sceneTitle.Color = Color.White with { A = alpha };
        if (Mathx.Sign(endColor.A - alpha) != sign)
        {
            // The ending fade's own end, even if the callback starts the next fade.
            var endAlpha = endColor.A;
            enableAlphaAnimation = false;
            fadeBlackCallBack?.Invoke();
            if (endAlpha == 0f && sceneTitle is not null) sceneTitle.Text = "";
            alpha = endAlpha;
        }
        MatColor = current with { A = alpha };
    }

    /// <summary>A surface already at the target calls back at once; otherwise the fade restarts from <paramref name="from"/>.</summary>
    private void Fade(Color from, Color to, float time, Action? callback)
    {
        if (MatColor == to)
        {
            callback?.Invoke();
            return;
        }
        if (time != 0f) animationSpeed = 1f / time;
        TakeCallback(callback);
        StartFade(from, to);
    }

    /// <summary>
    /// A new fade's callback. When a fade is still running, its callback has not run yet: it is handed over
    /// and runs first when the new fade ends, so no caller waiting for a fade (a level paused behind black
    /// until a switch completes) is forgotten.
    /// </summary>
    private void TakeCallback(Action? callback)
    {
        var pending = enableAlphaAnimation ? fadeBlackCallBack : null;
        fadeBlackCallBack = pending is null ? callback : callback is null ? pending : () =>
        {
            pending();
            callback();
        };
    }
}
