using Morvanta.Core;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;
using Morvanta.Engine.UI;
using UIScreenManager;

namespace Morvanta.Screens;

/// <summary>
/// The one popup screen: the general message panel (OK, or Yes and No), the rating question and its five-star
/// follow-up. Every message of the game is shown here; Yes on the exit question quits the app.
/// </summary>
public sealed partial class PopupView : BaseScreen
{
    public Text detailText = null!;
    public Text titleText = null!;
    public GameObject generalPopup = null!;
    public GameObject ratePopup = null!;
    public Text rateTextView = null!;
    public GameObject fiveStarPopup = null!;
    public GameObject diamondPopup = null!;
    public GameObject unitsPopup = null!;

    public Button okButton = null!;
    public Button yesButton = null!;
    public Button noButton = null!;
    public Button rateYesButton = null!;
    public Button rateNoButton = null!;
    public Button fiveStarYesButton = null!;
    public Button fiveStarNoButton = null!;

    /// <summary>
    /// The looks of the two answers, set in the scene: the main (bright) one and the plain one. Yes wears the main look
    /// unless the question is destructive, when No does.
    /// </summary>
    public Sprite mainAnswerSprite = null!;
    public Sprite plainAnswerSprite = null!;

    /// <summary>The general panel's two emblems: the game's cell, or a gem for a message about gems.</summary>
    public GameObject messageEmblem = null!;
    public GameObject gemsEmblem = null!;

    /// <summary>Grows the general panel for a message longer than its usual height holds.</summary>
    public MessagePanelFit messageFit = null!;

    /// <summary>The frame the last message was shown in: the key that asked the question does not answer it.</summary>
    private int shownOnFrame = -1;

    /// <summary>
    /// Shows a message; one OK button when <paramref name="isSingleButton"/>, otherwise Yes and No. The title is not
    /// displayed. A message <paramref name="aboutGems"/> carries a gem as its emblem instead of the cell.
    /// </summary>
    public void DisplayPopup(string title, string content, bool isSingleButton, bool aboutGems = false) =>
        Show(content, isSingleButton, aboutGems, destructive: false);

    /// <summary>
    /// Asks a Yes/No question whose Yes loses something (quitting, wiping the progress): No wears the main look and,
    /// as on every question, takes the focus, so Enter keeps what the player has.
    /// </summary>
    public void DisplayDestructiveQuestion(string content) => Show(content, isSingleButton: false, aboutGems: false, destructive: true);

    /// <summary>On a question, No: the answer that changes nothing.</summary>
    public override Button? DefaultFocus =>
        contextRoot.ActiveSelf && generalPopup.ActiveSelf && noButton.GameObject.ActiveSelf ? noButton : null;

    private void Show(string content, bool isSingleButton, bool aboutGems, bool destructive)
    {
        this.Display();
        Surface(yesButton).Sprite = destructive ? plainAnswerSprite : mainAnswerSprite;
        Surface(noButton).Sprite = destructive ? mainAnswerSprite : plainAnswerSprite;
        messageEmblem.SetActive(!aboutGems);
        gemsEmblem.SetActive(aboutGems);
        SetGeneralButtons(ok: false, yesNo: false);
        ShowOnly(generalPopup);
        SetGeneralButtons(ok: isSingleButton, yesNo: !isSingleButton);
        messageFit.FitTo(content);
        detailText.Value = content;
        shownOnFrame = Time.FrameCount;
    }

    /// <summary>Shows the rating question. <paramref name="location"/> is not used.</summary>
    public void DisplayRatePopup(string location)
    {
        this.Display();
        ShowOnly(ratePopup);
        rateTextView.Value = Constants.RATE_TEXT;
    }

    /// <summary>Shows the five-star follow-up. <paramref name="location"/> is not used.</summary>
    public void DisplayFiveStarPopup(string location)
    {
        this.Display();
        ShowOnly(fiveStarPopup);
    }

    public void HidePopup()
    {
        this.Hide();
        SetGeneralButtons(ok: false, yesNo: false);
    }

    public void OnClose() => HidePopup();

    public override void PrepareForInAnimation(UIManager.DataBundle? bundle)
    {
        base.PrepareForInAnimation(bundle);
        Init();
    }

    public override void PrepareForOutAnimation(UIManager.DataBundle? bundle)
    {
        base.PrepareForOutAnimation(bundle);
        Release();
    }

    protected override void Update() => BackButtonAndroid();

    private void Init()
    {
        Wire(okButton, OnOkClicked);
        Wire(yesButton, OnYesClicked);
        Wire(noButton, OnNoClicked);
        Wire(rateYesButton, OnRateYesClicked);
        Wire(rateNoButton, OnRateNoClicked);
        Wire(fiveStarYesButton, OnFiveStarYesClicked);
        Wire(fiveStarNoButton, OnFiveStarNoClicked);
        WireStorePanels();
        titleText.GameObject.SetActive(false);
    }

    private void Release()
    {
        foreach (var button in AllButtons())
        {
            button?.OnClick.RemoveAllListeners();
        }

        foreach (var panel in AllPanels())
        {
            panel?.SetActive(false);
        }
    }

    /// <summary>
    /// The back key acts on the visible panel: OK closes a message, a Yes/No question (the exit question too) and the
    /// rating panels answer "No". On a question N also answers "No"; Enter presses the focused answer, No unless the
    /// player moved the focus (<see cref="KeyboardFocus"/>).
    /// </summary>
    private void BackButtonAndroid()
    {
        if (!contextRoot.ActiveSelf || Time.FrameCount == shownOnFrame)
        {
            return;
        }

        if (generalPopup.ActiveSelf && yesButton.GameObject.ActiveSelf)
        {
            AnswerQuestionFromKeys();
            return;
        }

        if (!Input.GetKeyDown(Key.Escape))
        {
            return;
        }

        if (generalPopup.ActiveSelf)
        {
            if (okButton.GameObject.ActiveSelf)
            {
                OnOkClicked();
            }
        }
        else if (ratePopup.ActiveSelf)
        {
            OnRateNoClicked();
        }
        else if (fiveStarPopup.ActiveSelf)
        {
            OnFiveStarNoClicked();
        }
        else
        {
            StorePanelsBack();
        }
    }

    /// <summary>Answers No as its button would, whatever it is wired to.</summary>
    private void AnswerQuestionFromKeys()
    {
        if (Input.GetKeyDown(Key.Escape) || Input.GetKeyDown(Key.N))
        {
            noButton.OnClick.Invoke();
        }
    }

    private static Image Surface(Button answer) =>
        answer.GetComponent<Image>() ?? throw new InvalidOperationException($"The answer '{answer.GameObject.Name}' has no surface.");

    private void SetGeneralButtons(bool ok, bool yesNo)
    {
        okButton.GameObject.SetActive(ok);
        yesButton.GameObject.SetActive(yesNo);
        noButton.GameObject.SetActive(yesNo);
    }

    private void ShowOnly(GameObject panel)
    {
        foreach (var other in AllPanels())
        {
            other?.SetActive(false);
        }

        panel.SetActive(true);
    }

    private IEnumerable<GameObject?> AllPanels() =>
        [generalPopup, ratePopup, fiveStarPopup, diamondPopup, unitsPopup];

    private IEnumerable<Button?> AllButtons() =>
        [okButton, yesButton, noButton, rateYesButton, rateNoButton, fiveStarYesButton, fiveStarNoButton,
         diamondStoreButton, unitsStoreButton, diamondStoreCloseButton, unitsStoreCloseButton];

    private static void Wire(Button? button, Action handler)
    {
        if (button is null)
        {
            return;
        }

        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(handler);
    }
}
