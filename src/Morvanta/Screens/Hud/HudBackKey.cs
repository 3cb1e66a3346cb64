using Morvanta.Core;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.PlayerInput;
using UIScreenManager;

namespace Morvanta.Screens.Hud;

/// <summary>
/// The back key on the HUD: unless an overlay is open it continues the completion card on screen, or else asks the
/// exit question, whose Yes quits only while <see cref="ExitAsked"/> is set.
/// </summary>
public sealed class HudBackKey
{
    private readonly GameplayView view;
    private readonly CompletionCards completion;

    public HudBackKey(GameplayView view, CompletionCards completion)
    {
        this.view = view;
        this.completion = completion;
    }

    /// <summary>Set when the HUD asks the exit question (per game loop).</summary>
    public static bool ExitAsked
    {
        get => LoopContext.Current.Get<ExitQuestion>().Asked;
        set => LoopContext.Current.Get<ExitQuestion>().Asked = value;
    }

    /// <summary>Run every frame: answers a back key that went down this frame while the HUD shows and no overlay is open.</summary>
    public void BackButtonAndroid()
    {
        if (!view.contextRoot.ActiveInHierarchy || !Input.BackPressed || view.CheckUIEnable())
        {
            return;
        }

        if (completion.ShownContinueButton is { } continueButton)
        {
            completion.OnContinueButtonClicked(continueButton);
        }
        else
        {
            ShowExitPopup();
        }
    }

    private static void ShowExitPopup()
    {
        UIManager.GetScreen<PopupView>().DisplayDestructiveQuestion(Constants.EXIT_GAME);
        ExitAsked = true;
    }

    private sealed class ExitQuestion
    {
        public bool Asked { get; set; }
    }
}
