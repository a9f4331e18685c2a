using Engine;

namespace Grimhold;

/// <summary>
/// Opens the showcase behind the screen fade with a title, fades it in, and every <see cref="CycleSeconds"/>
/// dips to black and back, as plots and mode switches do.
/// </summary>
public sealed class ShowcaseFade : Component
{
    public string Title = "Grimhold";
    public float OpenSeconds = 1.2f;
    public float DipSeconds = 0.6f;
    public float CycleSeconds = 9f;

    [Transient] private float _next;

    protected override void OnStart()
    {
        var fade = FadeAnimationScript.GetInstance();
        if (fade is null) return;
        fade.SetColor(new Color(0, 0, 0, 1), Title);
        fade.FadeOutBlack(OpenSeconds, null);
        _next = GameTime.Now + CycleSeconds;
    }

    protected override void OnStep()
    {
        if (CycleSeconds <= 0f || GameTime.Now < _next) return;
        _next = GameTime.Now + CycleSeconds;
        var fade = FadeAnimationScript.GetInstance();
        fade?.FadeInBlack(DipSeconds, () =>
        {
            fade.SetColor(new Color(0, 0, 0, 1), Title);
            fade.FadeOutBlack(DipSeconds, null);
        });
    }
}
