using System.Collections;
using DataCenter;
using Engine;
using Grimhold;

namespace RacingMode;

public sealed partial class RacingSceneManager
{
    /// <summary>Blocks nearer than this to a revived car are blown away (m), with their mass times <see cref="ClearForcePerMass"/>.</summary>
    public const float ClearRadius = 30f;
    public const float ClearForcePerMass = 3000f;

    /// <summary>Seconds between the finish line and the result page.</summary>
    public const float FinishDelay = 2f;

    /// <summary>The finish is running; the result page follows.</summary>
    public bool IsFinishing { get; private set; }

    /// <summary>Revives the destroyed car where it stands and resumes the race.</summary>
    public void SetRevive()
    {
        ReviveTimes++;
        Car?.OnRevival();
        ClearObstacles();
        GameState = RacingState.RACING;
        resultLogged = false;
    }

    public void ClearObstacles()
    {
        if (Car is null) return;
        var origin = Car.Transform.Position;
        for (var i = 0; i < Obstacles.Count; i++)
        {
            var obstacle = Obstacles[i];
            if (obstacle.Type != ObstacleEnum.Block || !obstacle.Owner.ActiveInHierarchy) continue;
            if (System.Numerics.Vector3.Distance(obstacle.Transform.Position, origin) >= ClearRadius) continue;
            if (obstacle.Body is { } body) body.AddExplosionForce(body.Mass * ClearForcePerMass, origin, ClearRadius);
        }
    }

    /// <summary>The car crossed the finish line. Only a race still running finishes, so a second touch does nothing.</summary>
    public void SetComplete()
    {
        if (GameState != RacingState.RACING) return;
        GameState = RacingState.COMPLETED;
        if (isDemo) return;
        // A won race is what lets later races be lost: the car cannot be destroyed before the first win.
        if (Singleton<GlobalData>.Instance is { } global) global.RacingTimes++;
        LogResult("win");
        var ui = Singleton<UiManager>.Instance;
        if (ui is not null && ui.CurrentPage.IsAlive() && ui.CurrentPage!.Name == PageName.InRacingPage) ui.CurrentPage.Close();
        IsFinishing = true;
        StartRoutine(ShowCompletePage());
    }

    public IEnumerator ShowCompletePage()
    {
        yield return Wait.Seconds(FinishDelay);
        if (Car is not null)
        {
            Car.State = RacingCarState.WAITING;
            Car.Speed = System.Numerics.Vector3.Zero;
        }
        var ui = Singleton<UiManager>.Instance;
        if (ui is null) yield break;
        ui.GameSuccess = 1;
        ShowResultPage(ui, PageName.CommonFinishPage);
    }

    /// <summary>The car ran out of hit points: the race is over unless the failure page revives it.</summary>
    public void OnCarDestroyed()
    {
        GameState = RacingState.GAME_OVER;
        if (isDemo) return;
        LogResult("lose");
        if (Singleton<UiManager>.Instance is { } ui) ShowResultPage(ui, PageName.FailedNoticePage);
    }

    private static void ShowResultPage(UiManager ui, PageName page)
    {
        if (ui.HasPageResource(page))
        {
            ui.ShowPage(page);
            return;
        }
        Log.Warning($"RacingSceneManager: there is no {page} to show; back to the menus.");
        ui.ShowLoadingPage(StartMainSecen.MenuScene, PageName.MainPage);
    }

    /// <summary>A race left without a result (the pause page's exit) is logged as quit.</summary>
    private void LogQuitIfUnfinished()
    {
        if (!IsBuilt || isDemo || resultLogged) return;
        LogResult("quit");
    }
}
