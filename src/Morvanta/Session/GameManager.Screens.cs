using System.Collections;
using Morvanta.Core;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Session.Offline;
using Morvanta.Session.Panels;
using Morvanta.Session.TimeTravel;

namespace Morvanta.Session;

/// <summary>The gameplay panels, the offline screen check and the time-travel screens, as the scene reaches them.</summary>
public sealed partial class GameManager
{
    /// <summary>The four gameplay panels and the opening splash.</summary>
    public GameplayPanels Panels => field ??= new GameplayPanels(
        gameplayView.topPanel, gameplayView.bottomPanel, gameplayView.rightPanel, gameplayView.leftPanel, gameplayView.effectImage);

    /// <summary>The time-travel screen and its result screen.</summary>
    public TimeTravelScreens TimeTravel => field ??= new TimeTravelScreens(this);

    public GameObject timeTravelParent { get => TimeTravel.Parent; set => TimeTravel.Parent = value; }

    public GameObject timeTravelledParent { get => TimeTravel.ResultParent; set => TimeTravel.ResultParent = value; }

    public ParticleSystem? timeTravelParticles { get => TimeTravel.Particles; set => TimeTravel.Particles = value; }

    public TimeTravelView? timeTravelScript { get => TimeTravel.Open; set => TimeTravel.Open = value; }

    public TimeTraveledView? timeTravelledScript { get => TimeTravel.OpenResult; set => TimeTravel.OpenResult = value; }

    /// <summary>Puts the four gameplay panels out of view at once.</summary>
    public void SetDefaultUI() => Panels.Move(isOut: true, isEffect: false);

    public void GamePlayTransformIn() => Panels.Move(isOut: false, isEffect: true);

    public void GamePlayTransformOut() => Panels.Move(isOut: true, isEffect: true);

    public void GamePlayTransform(bool isOut, bool isEffect) => Panels.Move(isOut, isEffect);

    public void GameScreen(Action action) => Panels.Splash(action);

    public bool ShouldINeedToDisplayOfflineCellGeneration() => OfflineScreenCheck.IsDue();

    public IEnumerator WaitForDisplayOfflineScreen() => OfflineScreenCheck.AfterReturn();

    public TimeTravelView OpenTimeTravelScreen() => TimeTravel.OpenScreen();

    /// <summary>Prints <paramref name="secs"/> as a duration: "3m 20s", "01:23:20" or "1d 1h".</summary>
    public void TimeDisplayData(double secs, Text text)
        => (text ?? throw new ArgumentNullException(nameof(text))).Value = DurationText.FromSeconds(secs);
}
