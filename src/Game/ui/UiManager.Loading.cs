using System.Collections;
using Engine;

namespace Grimhold;

public sealed partial class UiManager
{
    /// <summary>Seconds the loading page waits before each load, on the unscaled clock.</summary>
    public const float LoadingPause = 0.2f;
    public const string TransitScene = "loading";

    /// <summary>A scene switch is under way (from its start until the target scene has loaded or failed).</summary>
    public bool IsSwitching
    {
        get => _switching;
        // The loading page's frames then show only progress: a fixed clock does not hold them to the frame rate.
        private set => GameTime.Loading = _switching = value;
    }

    private bool _switching;

    /// <summary>Switches to <paramref name="scene"/> through the loading page, then shows <paramref name="page"/>.</summary>
    public void ShowLoadingPage(string scene, PageName page)
    {
        // A second switch while one runs would reconfigure the one loading page under the first switch and
        // leave two routines racing over the scene; it is refused instead.
        if (IsSwitching)
        {
            Log.Warning($"ShowLoadingPage: a switch is already under way; the switch to \"{scene}\" ({page}) is refused.");
            return;
        }
        if (!StartMainSecen.IsKnownScene(scene))
        {
            Log.Error($"ShowLoadingPage: there is no scene \"{scene}\"; the switch is refused.");
            // Whatever asked for it has already left its own page (the map, the start-up): the player is told
            // and taken to the menus rather than left before an empty window.
            if (scene != StartMainSecen.MenuScene && StartMainSecen.IsKnownScene(StartMainSecen.MenuScene)) ReturnToMenus("LEVEL_SCENE_MISSING");
            return;
        }
        IsSwitching = true;
        StartRoutine(LoadScene(scene, page));
    }

    /// <summary>The switch routine: loading page, a pause, the transit scene, then the page takes over.</summary>
    public IEnumerator LoadScene(string scene, PageName page)
    {
        var loading = ShowPage<LoadingPage>(PageName.LoadingPage, p =>
        {
            p.NextScene = scene;
            p.NextPage = page;
            p.startLoad = false;
        });
        if (loading is null)
        {
            Log.Error("LoadScene: the loading page cannot be created; the switch is abandoned.");
            IsSwitching = false;
            yield break;
        }
        // Unscaled: a frozen time scale (a fragment pick-up) must not hang the switch.
        yield return Wait.RealSeconds(LoadingPause);
        var transit = Scenes.LoadAsync(TransitScene);
        while (!transit.IsDone) yield return Wait.EndOfFrame;
        loading.startLoad = true;
        loading.Show();
    }

    /// <summary>Switches to the hub and shows why the level did not start.</summary>
    internal void ReturnToMenus(string messageKey)
    {
        ShowLoadingPage(StartMainSecen.MenuScene, PageName.MainPage);
        ShowMessage(GameText.Get(messageKey), LoadingPage.MessageSeconds);
    }

    /// <summary>Called by the loading page when the target scene has loaded or could not be.</summary>
    internal void SwitchEnded() => IsSwitching = false;
}
