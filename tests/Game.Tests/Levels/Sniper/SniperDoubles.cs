/*
 * Replaces the sniper level, its kill-cam view and a message receiver with plain objects, so
 * sniper code can run without a scene. A test arranges the settable members and the two rule
 * delegates, runs the code, then reads the counters and flags that the interface calls left
 * behind. The level owns a single view, which the tested code reaches as KillCamView and the test
 * as View. The message log joins the global message hub while it lives, so it has to be disposed
 * to stop receiving.
 */
using Engine;

namespace Grimhold.Tests.Levels.Sniper;

/// <summary>The level as the sniper mode sees it: a mission rule, a camera that records, an ammunition rule.</summary>
public sealed class FakeSniperLevel : ISniperLevel
{
    public PlayingState PlayingState { get; set; } = PlayingState.GamePlaying;
    public GamePlayingMode PlayingMode => GamePlayingMode.SnipeMode;
    public Dictionary<string, ILevelEnemy> Enemies { get; } = [];
    /// <summary>
    /// Receives headShot, then keyEnemy. The default counts every kill towards the mission; a
    /// headshot-only mission would be (head, _) =&gt; head.
    /// </summary>
    public Func<bool, bool, bool> MissionCounts { get; set; } = (_, _) => true;
    public Func<bool> AmmoRule { get; set; } = () => false;
    public FakeKillCamView View { get; } = new();
    public float Fov { get; set; } = 60f;
    /// <summary>
    /// Null until the first call, so a test can tell "never set" from "set to false".
    /// </summary>
    public bool? PlayerVisible { get; private set; }
    public bool? OverlayVisible { get; private set; }
    public int Freezes { get; private set; }
    public int Shakes { get; private set; }

    public ILevelEnemy? GetEnemyByID(string id) => Enemies.GetValueOrDefault(id);
    public void FreezeAllEnemies() => Freezes++;
    public bool SimulateKillEnemy2CheckMission(List<WeaponHitInfo> info) => false;
    public bool CheckEnemyInMission(bool headShot, bool keyEnemy) => MissionCounts(headShot, keyEnemy);
    public bool DoCheckSniperBullet() => AmmoRule();
    public float GetCameraFOV() => Fov;
    public void SetCameraFOV(float fov) => Fov = fov;
    /// <summary>The scope table of an 8-step rifle: 60 at no zoom, 11 at full zoom.</summary>
    public float GetPlayerWeaponFOV(float percent) => 60f - (60f - 11f) * percent;
    public void SetPlayerVisible(bool visible) => PlayerVisible = visible;
    public void ShakeMainCamera(float duration, float range) => Shakes++;
    public IKillCamView? KillCamView => View;
    public void SetSnipeOverlayVisible(bool visible) => OverlayVisible = visible;
}

public sealed class FakeKillCamView : IKillCamView
{
    public float FieldOfView { get; set; } = 11f;
    public float NearClip { get; set; } = 0.3f;
    public Transform? Anchor { get; private set; }
    public bool RadialBlurOn { get; private set; }
    public float ViewBlur { get; private set; }

    public void RideAnchor(Transform? anchor) => Anchor = anchor;
    /// <summary>
    /// Only the on/off state is kept; the factor is dropped, so no test can check the strength
    /// here.
    /// </summary>
    public void SetRadialBlur(bool enabled, float factor) => RadialBlurOn = enabled;
    public void SetViewBlur(float size) => ViewBlur = size;
}

/// <summary>Collects the global messages the sniper bullets send.</summary>
public sealed class MessageLog : IMessageHandler, IDisposable
{
    public List<MessageType> Received { get; } = [];

    /// <summary>
    /// The hub must already exist here, while Dispose accepts that it has gone.
    /// </summary>
    public MessageLog() => GlobalMessage.Instance!.RegisterMessageHandler(this);

    public void HandleMessage(MessageType type) => Received.Add(type);

    public void Dispose() => GlobalMessage.Current?.RemoveMessageHandler(this);
}
