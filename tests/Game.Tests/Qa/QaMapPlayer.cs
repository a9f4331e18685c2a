using System.Numerics;
using Engine;
using Grimhold.Tests.Levels;
using Grimhold.Tests.Menus;

namespace Grimhold.Tests.Qa;

/// <summary>
/// A player going from the title page through the menus to a level and back, for play-testing by hand: each step
/// waits until its control has stood on screen a moment and taps it; an optional step is passed by once a later
/// step's control shows instead. What a player would wave away first is answered first: an interstitial card, a
/// rewarded video (let play out), a tutorial step's pointed control, the purchase stand-in, the strength warning
/// (played anyway) and, when nothing of the walk shows for a while, the close button of the popup on top.
/// Inside a level the level's pilot plays (<see cref="NewPlayerPilot"/>, <see cref="SniperPilot"/>).
/// </summary>
public sealed class QaMapPlayer(IReadOnlyList<QaMapPlayer.Step> steps, IInputDevice level, Action<string> trace) : IInputDevice
{
    /// <summary>A step <see cref="Again"/> is tapped again and again (turning the map page by page) until
    /// <see cref="Reached"/> says it has done its work.</summary>
    public sealed record Step(string What, Func<SceneObject?> Target, bool Optional = false, bool Again = false)
    {
        public Func<bool>? Reached { get; init; }
    }

    private const int SettleFrames = 45;
    private const int HoldFrames = 3;
    private const int QuietFrames = 20;
    private const int StuckFrames = 240;

    private int _next;
    private int _steady;
    private int _holding;
    private int _idle;
    private bool _inLevel;
    private SceneObject? _last;

    public bool Done => _next >= steps.Count;

    public void Read(DeviceState state, long frame, double seconds)
    {
        state.MouseWheel = 0f;
        state.CanceledFingers.Clear();
        if (_holding > 0)
        {
            if (--_holding == 0)
            {
                state.MouseButtonsDown.Remove(MouseButton.Left);
                _steady = -QuietFrames;
            }
            return;
        }
        if (InLevel())
        {
            _inLevel = true;
            level.Read(state, frame, seconds);
            return;
        }
        if (_inLevel)
        {
            state.KeysDown.Clear();
            state.MouseButtonsDown.Clear();
            _inLevel = false;
        }
        var (what, target, at, isStep) = Next();
        if (target is null && at is null)
        {
            if (++_idle % 600 == 0) trace($"{frame}: waiting for {steps[System.Math.Min(_next, steps.Count - 1)].What}; on top: {UiManager.Instance?.GetCurrentPage()?.Name}");
            // Nothing of the walk shows for a while: the popup on top is waved away as a player would.
            if (_idle > StuckFrames && TopPopupClose() is { } close)
                (what, target, isStep) = ($"close of {UiManager.Instance?.GetCurrentPage()?.Name} (nothing of the walk shows)", close, false);
            else
            {
                _steady = System.Math.Min(_steady, 0);
                return;
            }
        }
        if (!ReferenceEquals(target, _last)) _steady = System.Math.Min(_steady, 0);
        _last = target;
        if (++_steady < SettleFrames) return;
        trace($"{frame}: tap {what}");
        state.MousePosition = at ?? MenuWalkPilot.CentreOf(target!);
        state.MouseButtonsDown.Add(MouseButton.Left);
        _holding = HoldFrames;
        _idle = 0;
        if (isStep && !steps[_next].Again) _next++;
    }

    private (string What, SceneObject? Target, Vector2? At, bool IsStep) Next()
    {
        if (AdService.IsShowing)
        {
            return MenuWalkPilot.RewardedCardShows() ? ("(rewarded video plays out)", null, null, false) : ("beside the interstitial card", null, MenuWalkPilot.BesideTheCard, false);
        }
        if (PurchaseService.IsShowing && SceneObject.Find("(purchases) local stand-in")?.Transform.FindDeep("Confirm") is { } confirm)
            return ("the purchase stand-in's Confirm", confirm.Owner, null, false);
        if (UiManager.Instance?.GetPage<UITeachPage>(PageName.UITeachPage) is { Owner.ActiveInHierarchy: true } teach &&
            teach.type != TeachUIType.None && MenuWalkPilot.Pointed(teach) is { } pointed)
            return ($"the tutorial's {teach.type} step", pointed, null, false);
        if (On(PageName.PowerShortagePage, "Content/Start") is { } anyway) return ("the strength warning's Start anyway", anyway, null, false);
        while (_next < steps.Count && steps[_next].Reached?.Invoke() == true) trace($"done: {steps[_next++].What}");
        for (var i = _next; i < steps.Count; i++)
        {
            var step = steps[i];
            // A later optional step's control showing passes nothing by: only the walk's next sure step does.
            if ((i == _next || !step.Optional) && step.Target() is { ActiveInHierarchy: true } found && OnTop(found))
            {
                for (var passed = _next; passed < i; passed++) trace($"passing by {steps[passed].What}");
                _next = i;
                return (step.What, found, null, true);
            }
            if (!step.Optional) break;
        }
        return ("nothing", null, null, false);
    }

    /// <summary>The control is on the page on top (a page or popup over it would take the tap).</summary>
    private static bool OnTop(SceneObject control)
    {
        if (UiManager.Instance?.GetCurrentPage() is not { Owner.ActiveInHierarchy: true } top) return true;
        var bar = UiManager.Instance.TopBar?.Owner.Transform;
        for (var t = control.Transform; t is not null; t = t.Parent)
            if (ReferenceEquals(t, top.Owner.Transform) || ReferenceEquals(t, bar)) return true;
        return false;
    }

    private static SceneObject? TopPopupClose()
    {
        if (UiManager.Instance?.GetCurrentPage() is not { Owner.ActiveInHierarchy: true } popup
            || popup.Name is PageName.MainPage or PageName.MapsPage or PageName.CommonFinishPage) return null;
        var buttons = popup.Owner.GetComponentsInChildren<Engine.Button>(includeInactive: false);
        foreach (var name in new[] { "Close", "Cancel", "Confirm", "Return", "Continue" })
            foreach (var button in buttons)
                if (button.Owner.Name == name && button.Interactable && button.Owner.ActiveInHierarchy) return button.Owner;
        return null;
    }

    // A sniper level's intro waits on the level's own page before play starts: the level's pilot answers it.
    private static bool InLevel() =>
        GameApp.GetInstance().GetGameScene() is { } scene &&
        (scene.PlayingState is PlayingState.GamePlaying or PlayingState.GamePause or PlayingState.GamePlot ||
         scene.PlayingState == PlayingState.Changing && UiManager.Instance?.GetCurrentPage() is { Name: PageName.InGamePage });

    /// <summary>A pressable control of an open page, by its path under the page or its name anywhere under it.</summary>
    public static SceneObject? On(PageName page, string path) => MenuWalkPilot.On(page, path);
}
