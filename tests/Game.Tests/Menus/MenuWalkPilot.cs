using System.Numerics;
using Engine;
using Grimhold.Tests.Levels;

namespace Grimhold.Tests.Menus;

/// <summary>
/// Walks the menus as a player does, in place of the devices, so that the walk can be recorded: each step waits
/// until its control is on screen and has stood still a moment, then taps its centre (or presses a key). Whatever
/// puts itself in the way is answered first, as a player would: an interstitial card goes at a tap beside it, a
/// rewarded video is let play out, a tutorial step's pointed control is tapped, the purchase stand-in is confirmed.
/// Inside a level the <see cref="NewPlayerPilot"/> plays. After the last step the window is closed.
/// </summary>
public sealed class MenuWalkPilot(IReadOnlyList<MenuWalkPilot.Step> steps, NewPlayerPilot level) : IInputDevice
{
    /// <summary>One thing the walk does: <see cref="Target"/> finds the control (null while it is not there yet);
    /// a step with a <see cref="Key"/> presses it once the target is there. An <see cref="Optional"/> step that a
    /// profile may not meet is passed by once the next step's control is there instead.</summary>
    public sealed record Step(string What, Func<SceneObject?> Target, Key? Key = null, bool Optional = false)
    {
        /// <summary>A step that only waits: done once <see cref="Target"/> finds something, nothing is pressed.</summary>
        public bool Wait { get; init; }
    }

    /// <summary>Frames a control must stand on screen before it is pressed (pages slide and fade in).</summary>
    public int SettleFrames = 45;

    /// <summary>Frames played on after the last step before the window is closed.</summary>
    public int FramesAfterLastStep = 60;

    /// <summary>Receives a line per press and, every 300 frames, what the walk waits for (for working on the walk).</summary>
    public Action<string>? Trace;

    private const int HoldFrames = 3;
    private const int QuietFramesAfterPress = 20;

    // The interstitial's dim covers the whole screen: a point beside its card, clear of its buttons.
    internal static readonly Vector2 BesideTheCard = new(200f, 120f);

    /// <summary>What the walk does next: a control to tap (or, with <paramref name="At"/>, a point), a key to press,
    /// or nothing while it waits (<paramref name="Ready"/> false).</summary>
    private readonly record struct Move(string What, bool Ready, SceneObject? Target = null, Vector2? At = null, Key? Key = null, bool IsStep = false);

    private int _next;
    private int _steady;
    private int _holding;
    private int _doneFrames;
    private Key? _heldKey;
    private bool _inLevel;

    /// <summary>Every step has been done.</summary>
    public bool Done => _next >= steps.Count && _holding == 0;

    public void Read(DeviceState state, long frame, double seconds)
    {
        state.MouseWheel = 0f;
        state.CanceledFingers.Clear();
        if (_holding > 0)
        {
            if (--_holding > 0) return;
            state.MouseButtonsDown.Remove(MouseButton.Left);
            if (_heldKey is { } key) state.KeysDown.Remove(key);
            _heldKey = null;
            _steady = -QuietFramesAfterPress;
            return;
        }
        if (Done)
        {
            // The player closes the window: the run ends as a closed window ends it, saving on the way out.
            if (++_doneFrames == FramesAfterLastStep) EngineLoop.Current?.RequestQuit();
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
            // Out of the fight: nothing the level pilot held stays down.
            state.KeysDown.Clear();
            state.MouseButtonsDown.Clear();
            _inLevel = false;
        }

        var move = Blocker() ?? Current();
        if (Trace is not null && frame % 300 == 0) Trace($"{frame}: step {_next} waiting for {move.What} ({(move.Ready ? "there" : "not there")})");
        if (!move.Ready)
        {
            _steady = System.Math.Min(_steady, 0);
            return;
        }
        if (move.IsStep && steps[_next].Wait)
        {
            Trace?.Invoke($"{frame}: {move.What}");
            _next++;
            return;
        }
        if (++_steady < SettleFrames) return;
        Trace?.Invoke($"{frame}: {move.What}");
        if (move.Key is { } press)
        {
            state.KeysDown.Add(press);
            _heldKey = press;
        }
        else
        {
            state.MousePosition = move.At ?? CentreOf(move.Target!);
            state.MouseButtonsDown.Add(MouseButton.Left);
        }
        _holding = HoldFrames;
        if (move.IsStep) _next++;
    }

    private Move Current()
    {
        while (true)
        {
            if (_next >= steps.Count) return new Move("nothing", Ready: false);
            var step = steps[_next];
            var target = step.Target();
            if (target is null && step.Optional && _next + 1 < steps.Count && steps[_next + 1].Target() is not null)
            {
                Trace?.Invoke($"passing by {step.What}");
                _next++;
                continue;
            }
            return new Move(step.What, target is { ActiveInHierarchy: true }, target, Key: step.Key, IsStep: true);
        }
    }

    /// <summary>What stands between the player and the next step, or null.</summary>
    private static Move? Blocker()
    {
        if (AdService.IsShowing)
        {
            // A rewarded video plays out by itself: a tap would skip it and lose the reward.
            return RewardedCardShows()
                ? new Move("the rewarded video playing out", Ready: false)
                : new Move("a tap beside the interstitial card", Ready: true, At: BesideTheCard);
        }
        if (PurchaseService.IsShowing && SceneObject.Find("(purchases) local stand-in")?.Transform.FindDeep("Confirm") is { } confirm)
            return new Move("the purchase stand-in's Confirm", Ready: true, confirm.Owner);
        if (UiManager.Instance?.GetPage<UITeachPage>(PageName.UITeachPage) is { Owner.ActiveInHierarchy: true } teach &&
            teach.type != TeachUIType.None && Pointed(teach) is { } control)
            return new Move($"the tutorial's {teach.type} step: {control.Name}", Ready: true, control);
        return null;
    }

    /// <summary>The control a tutorial step points at: its card while the card shows, else the copied control.</summary>
    internal static SceneObject? Pointed(UITeachPage teach)
    {
        if (teach.BootomPos is { Owner.ActiveInHierarchy: true })
        {
            foreach (var card in new Component?[] { teach.curWeaponInfo, teach.curPropInfo, teach.curTalent, teach.curEquipInfo })
                if (card.IsAlive() && card!.Owner.ActiveInHierarchy) return card.Owner;
        }
        return teach.Button is { ActiveInHierarchy: true } button ? button : null;
    }

    internal static bool RewardedCardShows() =>
        SceneObject.Find("(ads) " + AdService.NetworkName)?.Transform.FindDeep("Rewarded") is { Owner.ActiveInHierarchy: true };

    internal static Vector2 CentreOf(SceneObject target)
    {
        if (target.Transform is not RectTransform rect) return BesideTheCard;
        var r = rect.ScreenRect;
        return new Vector2(MathF.Round(r.X + r.Width / 2f), MathF.Round(r.Y + r.Height / 2f));
    }

    private static bool InLevel() =>
        GameApp.GetInstance().GetGameScene() is { } scene &&
        scene.PlayingState is PlayingState.GamePlaying or PlayingState.GamePause or PlayingState.GamePlot;

    /// <summary>A pressable control of an open page by its path under the page, or by its name anywhere under it
    /// (null while the page or the control is not shown).</summary>
    public static SceneObject? On(PageName page, string path)
    {
        if (UiManager.Instance?.GetPage(page) is not { Owner.ActiveInHierarchy: true } shown) return null;
        var found = path.Contains('/') ? shown.Owner.Transform.Find(path) : shown.Owner.Transform.FindDeep(path);
        return Pressable(found);
    }

    /// <summary>The top bar's back button while <paramref name="page"/> is the page it would leave (a popup over the
    /// page takes the back first).</summary>
    public static SceneObject? BackFrom(PageName page) =>
        UiManager.Instance?.GetCurrentPage() is { } current && current.Name == page ? OnTopBar("Back") : null;

    /// <summary>The top bar's control <paramref name="name"/> while the bar shows and lets it be pressed.</summary>
    public static SceneObject? OnTopBar(string name) =>
        UiManager.Instance?.TopBar is { Owner.ActiveInHierarchy: true } bar ? Pressable(bar.Owner.Transform.FindDeep(name)) : null;

    private static SceneObject? Pressable(Transform? found) =>
        found is { Owner.ActiveInHierarchy: true } && found.Owner.GetComponent<Engine.Button>() is not { Interactable: false } ? found.Owner : null;
}
