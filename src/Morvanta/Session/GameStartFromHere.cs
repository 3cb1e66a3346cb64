using System.Collections;
using Morvanta.Core;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;
using Morvanta.Options;
using Morvanta.Session.Offline;
using Morvanta.Session.TimeTravel;

namespace Morvanta.Session;

/// <summary>The game-scene start sequence: eight steps, one per frame, from stored defaults to a playable HUD.</summary>
public sealed class GameStartFromHere : Behaviour
{
    private const float StartFogEndDistance = 10f;

    public GameManager gameManager = null!;

    /// <summary>What the sequence asks of the screens; set in the scene.</summary>
    public StartScreens screens = null!;

    protected override void Start() => StartCoroutine(StartGame());

    /// <summary>Stores the settings and the free time travel moment that a fresh installation lacks.</summary>
    public void InitPreferenceDefaults()
    {
        foreach (string key in new[] { Constants.SOUND, Constants.MUSIC, Constants.NOTIFICATION })
        {
            if (!DataManager.HasKey(key))
            {
                DataManager.SetInt(key, 0);
            }
        }

        if (!DataManager.HasKey(Constants.FREE_TIMETRAVEL_TIME))
        {
            DateTimeOffset dayAgo = Time.WallClock.GetUtcNow().AddDays(-1);
            DataManager.SetString(Constants.FREE_TIMETRAVEL_TIME, FreeTimeTravelClock.Format(dayAgo));
        }
    }

    /// <summary>Seconds, with fraction, of the absence that may still earn; 0 when the clock moved back since.</summary>
    public void GetOfflineSeconds()
    {
        double seconds = OfflineClock.Measure().Seconds;
        if (seconds <= -1)
        {
            Log.Warning($"The last save or the last paid absence lies {-seconds:0} s in the future (the clock moved back); no offline time is counted.");
        }

        gameManager.offlineSeconds = Math.Max(seconds, 0);
    }

    private IEnumerator StartGame()
    {
        InitPreferenceDefaults();
        screens.ApplyNotation();
        RenderSettings.FogEndDistance = StartFogEndDistance;
        yield return null;

        EventSystemUtility.SetActiveInput(false);
        yield return null;

        screens.InitScreens();
        yield return null;

        GetOfflineSeconds();
        yield return null;

        GameDatabase database = gameManager.gameDatabase;
        database.LoadGameData();
        database.LoadUserTotalCells();
        gameManager.ShowFactsOfStage(gameManager.Stages.Current(database.gameData));
        yield return null;

        screens.ShowGameplay();
        yield return null;

        gameManager.CalCulateCellGenerationPerSecond();
        gameManager.MarkGameInitialized();
        OfflineScreenCheck.ShowIfDue();
        yield return null;

        EventSystemUtility.SetActiveInput(true);
        ApplyStoredSettings();
        Log.Info("Game playable");
    }

    /// <summary>The last start step: the stored sound, music, haptic and display choices take effect before the player acts.</summary>
    private void ApplyStoredSettings()
    {
        screens.ApplySettings();
        DisplayOptions.Apply();
    }
}
