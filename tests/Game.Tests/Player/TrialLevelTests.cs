/*
 * Starts a weapon-trial level through the loading page and checks that the lent gun is the
 * player's whole arsenal. The checkpoint must be selected before the page is shown, since the
 * scene to load is looked up from it.
 */
using DataCenter;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Player;

/// <summary>The weapon-trial level started straight away, without the chapter map choosing the lent gun first.</summary>
public sealed class TrialLevelTests : IDisposable
{
    private readonly PagesWorld _world = new(physics: true);

    public void Dispose()
    {
        // The scene is released while the world it runs in still exists.
        GameApp.GetInstance().ReleaseGameScene();
        _world.Dispose();
    }

    [Fact]
    public void The_player_carries_the_lent_gun_alone()
    {
        // Clears loaded weapon data first, so no lent gun is left over from before.
        WeaponDataManager.Unload();
        CheckpointDataManager.SelectCheckpoint = CheckpointDataManager.GetCheckpoints().First(l => l.Type == CheckpointType.WEAPON);
        _world.Ui.ShowLoadingPage(CheckpointDataManager.GetScene(CheckpointDataManager.SelectCheckpoint.SceneID)!, PageName.InGamePage);
        Assert.True(_world.StepUntil(() => GameApp.GetInstance().GetGameScene() is { PlayingState: PlayingState.GamePlaying }, 8f));

        var player = (Grimhold.Player)GameApp.GetInstance().GetGameScene()!.GetPlayer()!;
        var lent = WeaponDataManager.GetTryWeapon();
        Assert.NotNull(lent);
        // Assert.Single also fails if the player's own weapons came along.
        Assert.Equal(lent!.Prefab, Assert.Single(player.weaponList).Name);
        Assert.Same(player.weaponList[0], player.weapon);
    }
}
