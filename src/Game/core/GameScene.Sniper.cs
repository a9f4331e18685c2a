/*
 * Forwards sniper calls to the level's missions, player, camera and page, answering false, null or
 * nothing while the one needed is absent.
 */
using Engine;

namespace Grimhold;

/// <summary>The services the sniper mode reaches through the running level.</summary>
public sealed partial class GameScene : ISniperLevel
{
    private CameraKillCamView? killCamView;

    public bool CheckEnemyInMission(bool headShot, bool keyEnemy) => missions?.CheckEnemyInMission(headShot, keyEnemy) ?? false;

    public void SetPlayerVisible(bool visible) => player?.SetVisible(visible);

    public IKillCamView? KillCamView
    {
        get
        {
            // Checked on every read, so a view cached earlier is not handed out once the rig is
            // destroyed.
            if (camera is not BaseCameraScript rig || !rig.IsAlive()) return null;
            return killCamView ??= new CameraKillCamView(rig);
        }
    }

    public void SetSnipeOverlayVisible(bool visible) => (gameUI as InGamePage)?.SetSnipeOverlayVisible(visible);
}
