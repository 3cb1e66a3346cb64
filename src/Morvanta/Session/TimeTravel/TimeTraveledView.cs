using Morvanta.Core;
using Morvanta.Effects;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Tweening;
using Morvanta.Engine.UI;
using UIScreenManager;

namespace Morvanta.Session.TimeTravel;

/// <summary>
/// The result screen of a time travel or a unit pack: an optional loading phase, then what was earned;
/// OK runs <see cref="onPopupClosed"/>, which credits the cells. Created from a template each time.
/// </summary>
public sealed class TimeTraveledView : BaseScreen
{
    public const string UnitPackResultText = "YOU GOT";

    private const float LoadingFillSeconds = 1.98f;
    private const float DestroyDelaySeconds = 0.5f;

    public GameObject timeTravelLoadingPopup = null!;
    public GameObject timeTravelPopup = null!;
    public Button okButtonView = null!;
    public Text cellText = null!;
    public Text timeTravelTimeText = null!;
    public Image timeTravelEffectImage = null!;

    /// <summary>Run on OK; set by whoever filled the screen.</summary>
    public Action? onPopupClosed;

    private IdleCurrency? pendingCells;

    /// <summary>The game controller that opened this screen.</summary>
    private GameManager game = null!;

    /// <summary>Shows the screen for <paramref name="owner"/> and wires OK.</summary>
    public void Init(GameManager owner)
    {
        game = owner;
        GameObject.SetActive(true);
        okButtonView.OnClick.RemoveAllListeners();
        okButtonView.OnClick.AddListener(OnOkClicked);
    }

    /// <summary>Loading phase of a time travel: the effect image empties over 1.98 s.</summary>
    public void ShowLoading()
    {
        timeTravelLoadingPopup.SetActive(true);
        timeTravelPopup.SetActive(false);
        timeTravelEffectImage.FillAmount = 1f;
        Tweener.Value(timeTravelEffectImage, 1f, 0f, LoadingFillSeconds, value =>
        {
            if (!IsDestroyed)
            {
                timeTravelEffectImage.FillAmount = value;
            }
        });
    }

    /// <summary>Replaces the loading panel by the result panel.</summary>
    public void ShowResult()
    {
        timeTravelLoadingPopup.SetActive(false);
        timeTravelPopup.SetActive(true);
    }

    /// <summary>Shows a unit pack's cells at once, with no loading phase, and credits them on OK.</summary>
    public void ShowUnitPack(IdleCurrency cells)
    {
        ShowResult();
        cellText.Value = AmountText.ShortRound(cells);
        timeTravelTimeText.Value = UnitPackResultText;
        CreditOnOk(cells);
    }

    /// <summary>Makes OK credit <paramref name="cells"/>: the wallet grows, is saved at once, and the screen is released.</summary>
    public void CreditOnOk(IdleCurrency cells)
    {
        pendingCells = cells;
        onPopupClosed = CreditAndRelease;
    }

    /// <summary>Closes the result screen; its object is destroyed 0.5 s later.</summary>
    public void Release()
    {
        GameObject.SetActive(false);
        okButtonView.OnClick.RemoveAllListeners();
        game.timeTravelledParent.SetActive(false);
        if (game.timeTravelledScript == this)
        {
            game.timeTravelledScript = null;
        }

        GameObject.Destroy(GameObject, DestroyDelaySeconds);
    }

    protected override void Update()
    {
        if (contextRoot.ActiveSelf && Input.BackPressed)
        {
            OnOkClicked();
        }
    }

    /// <summary>
    /// Cells still waiting for OK when the app loses the focus (also on its way to the background) or quits are
    /// credited then, so gems already spent are never lost with a killed app; OK afterwards only closes the screen.
    /// </summary>
    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            CreditPendingCells();
        }
    }

    protected override void OnApplicationQuit() => CreditPendingCells();

    private void CreditAndRelease()
    {
        onPopupClosed = null;
        CreditPendingCells();
        Release();
    }

    private void CreditPendingCells()
    {
        if (pendingCells is not { } cells)
        {
            return;
        }

        pendingCells = null;
        var database = game.gameDatabase;
        database.Wallet.Earn(cells);
        database.SaveUserTotalCells();
        DataManager.Save();
    }

    private void OnOkClicked()
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        EffectsUtil.ButtonClickEffect(okButtonView.GameObject, () =>
        {
            game.timeTravelParticles?.Play();
            SoundController.PlaySound(SoundController.ParticlesSound);
            onPopupClosed?.Invoke();
        }, EffectsUtil.ClickSeconds);
    }
}
