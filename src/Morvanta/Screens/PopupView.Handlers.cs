using Morvanta.Core;
using Morvanta.Effects;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Scenes;
using Morvanta.Session;
using Morvanta.Session.Boot;

namespace Morvanta.Screens;

public sealed partial class PopupView
{
    /// <summary>Wipes the stored game: every preference key, then the game controller's data.</summary>
    public void ClearGameProgress()
    {
        DataManager.DeleteAllData();
        GameManager.Instance?.DeleteAllData();
    }

    /// <summary>Loads the boot scene in place of the loaded scenes, which starts the game anew.</summary>
    public void LoadingScreen() => SceneManager.LoadScene(BootController.BootSceneIndex);

    private void OnOkClicked() => Press(okButton, () =>
    {
        GameplayView.exitFromGame = false;
        HidePopup();
    });

    private void OnYesClicked() => Press(yesButton, () =>
    {
        if (GameplayView.exitFromGame)
        {
            Application.Quit();
        }

        HidePopup();
    });

    private void OnNoClicked() => Press(noButton, ClearExitAndHide);

    private void OnRateYesClicked() => Press(rateYesButton, () => DisplayFiveStarPopup(string.Empty));

    private void OnRateNoClicked() => Press(rateNoButton, ClearExitAndHide);

    private void OnFiveStarYesClicked() => Press(fiveStarYesButton, () =>
    {
        HidePopup();
        onFiveStarYes?.Invoke();
    });

    private void OnFiveStarNoClicked() => Press(fiveStarNoButton, ClearExitAndHide);

    private void ClearExitAndHide()
    {
        GameplayView.exitFromGame = false;
        HidePopup();
    }

    /// <summary>The click sound, then the 0.2 s pop on <paramref name="effectTarget"/>, then the action.</summary>
    private static void Press(Component effectTarget, Action action)
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        EffectsUtil.ButtonClickEffect(effectTarget.GameObject, action, EffectsUtil.ClickSeconds);
    }
}
