using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// One special-level button of the map: its label, and for the gold and weapon-trial buttons the day's window
/// with a countdown while it is closed. Set anew each time the button appears.
/// </summary>
public sealed class CheckpointButtonInfo : Component
{
    public const float GrowSeconds = 0.2f;

    /// <summary>"Gold", "Boss", "Random", "Weapon" or "Sniper".</summary>
    public string? Type;
    public Button? CurrentButton;
    public Text? Name;
    public Text? Timer;
    public float dt;

    protected override void OnEnabled()
    {
        Tweens.Kill(Transform);
        Transform.LocalScale = System.Numerics.Vector3.Zero;
        Transform.ScaleTo(1f, GrowSeconds);
        Init();
    }

    public void Init()
    {
        switch (Type)
        {
            case "Gold":
                SetName("MORE_MONEY");
                dt = DailyWindows.ApplyGoldWindow(CurrentButton, Timer, dt);
                break;
            case "Weapon":
                SetName("WEAPONLEVEL");
                dt = DailyWindows.ApplyTrialWindow(CurrentButton, Timer, dt);
                break;
            case "Boss":
                SetName("BOSSLEVEL");
                Timer?.Owner.SetActive(false);
                break;
            case "Random":
                SetName("RANDOMLEVEL");
                Timer?.Owner.SetActive(false);
                break;
            case "Sniper":
                SetName("SNIPER_LEVEL");
                Timer?.Owner.SetActive(false);
                break;
        }
    }

    protected override void OnStep()
    {
        if (Timer is null || !Timer.Owner.ActiveSelf) return;
        if (DailyWindows.CountDown(ref dt, GameTime.Delta, Timer)) Init();
    }

    private void SetName(string key)
    {
        if (Name is not null) Name.Value = GameText.Get(key);
    }
}
