using System.Globalization;
using Morvanta.Effects;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.UI;
using Morvanta.Progress;
using Morvanta.Progression;
using UIScreenManager;

namespace Morvanta.Screens;

/// <summary>
/// The goals screen: the authored goals in a scroll view, each with its progress and a claim button that pays its
/// gems once the goal is reached. The rows follow the game every half second while the screen is shown.
/// </summary>
public sealed class GoalsView : BaseScreen
{
    public const string ClaimedLabel = "Claimed";

    private const float RefreshSeconds = 0.5f;

    public PlayRecord playRecord = null!;
    public Button closedButtonView = null!;
    public ScrollRect scrollRect = null!;
    public Text gemsText = null!;
    public Text summaryText = null!;

    /// <summary>One row per goal of the record's goal book, in the same order.</summary>
    public GoalRow[] rows = [];

    /// <summary>The claim button's surface when a goal can be claimed, and when it cannot (not reached or claimed).</summary>
    public Sprite claimSprite = null!;
    public Sprite waitSprite = null!;

    /// <summary>The claim button's icon: the gem of the reward, or a tick once claimed.</summary>
    public Sprite gemIcon = null!;
    public Sprite claimedIcon = null!;

    public override void PrepareForInAnimation(UIManager.DataBundle? bundle)
    {
        EffectsUtil.WirePress(closedButtonView, this.Hide);
        for (int i = 0; i < rows.Length; i++)
        {
            int index = i;
            EffectsUtil.WirePress(rows[i].Claim, () => Claim(index));
        }

        Refresh();
        ScrollToFirstClaimable();
        if (!IsInvoking(nameof(Refresh)))
        {
            InvokeRepeating(Refresh, RefreshSeconds, RefreshSeconds);
        }
    }

    public override void PrepareForOutAnimation(UIManager.DataBundle? bundle)
    {
        closedButtonView.OnClick.RemoveAllListeners();
        foreach (GoalRow row in rows)
        {
            row.Claim.OnClick.RemoveAllListeners();
        }

        CancelInvoke(nameof(Refresh));
    }

    public void OnClose()
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        EffectsUtil.ButtonClickEffect(closedButtonView.GameObject, this.Hide, EffectsUtil.ClickSeconds);
    }

    public void OnClaimClicked(int index)
    {
        SoundController.PlaySound(SoundController.ButtonClick);
        EffectsUtil.ButtonClickEffect(rows[index].Claim.GameObject, () => Claim(index), EffectsUtil.ClickSeconds);
    }

    /// <summary>Writes every row, the gems and the count of claimed goals from the game as it is now.</summary>
    public void Refresh()
    {
        GoalBook book = playRecord.Goals;
        GoalFacts facts = playRecord.Facts;
        int claimed = 0;
        for (int i = 0; i < rows.Length && i < book.Goals.Count; i++)
        {
            GoalDefinition goal = book.Goals[i];
            GoalRow row = rows[i];
            double current = GoalBook.Current(goal, facts);
            row.Progress.Value = GoalNumbers.Text(goal.Kind, current) + " / " + GoalNumbers.Text(goal.Kind, goal.Target);
            row.Fill.FillAmount = GoalBook.Progress(goal, facts);

            bool isClaimed = book.IsClaimed(goal);
            bool canClaim = book.CanClaim(goal, facts);
            claimed += isClaimed ? 1 : 0;
            row.Claim.Interactable = canClaim;
            row.ClaimSurface.Sprite = canClaim ? claimSprite : waitSprite;
            row.ClaimLabel.Value = isClaimed ? ClaimedLabel : "+" + GeneEffects.GoalGems(goal.Gems).ToString(CultureInfo.InvariantCulture);
            row.ClaimIcon.Sprite = isClaimed ? claimedIcon : gemIcon;
        }

        gemsText.Value = facts.Game.userGems.ToString(CultureInfo.InvariantCulture);
        summaryText.Value = string.Create(CultureInfo.InvariantCulture, $"{claimed} of {book.Goals.Count} claimed");
    }

    /// <summary>Opens the list where the first goal ready to claim is in view, or at its top when none is.</summary>
    private void ScrollToFirstClaimable()
    {
        scrollRect.VerticalNormalizedPosition = 1f;
        int first = Array.FindIndex(rows, row => row.Claim.Interactable);
        if (first <= 0 || scrollRect.Content is not { } content || scrollRect.Viewport is not { } viewport)
        {
            return;
        }

        float scrollable = content.Size.Y - viewport.Size.Y;
        float rowTop = -rows[first].Row.AnchoredPosition.Y;
        if (scrollable > 0f)
        {
            scrollRect.VerticalNormalizedPosition = 1f - Math.Clamp(rowTop / scrollable, 0f, 1f);
        }
    }

    protected override void Update()
    {
        if (contextRoot.ActiveSelf && Input.BackPressed)
        {
            OnClose();
        }
    }

    /// <summary>Runs only while the screen is shown; the record refuses a goal claimed before, so a double press pays once.</summary>
    private void Claim(int index)
    {
        if (!IsScreenActive() || index >= playRecord.Goals.Goals.Count)
        {
            return;
        }

        if (playRecord.ClaimGoal(playRecord.Goals.Goals[index]))
        {
            SoundController.PlaySound(SoundController.ParticlesSound);
            HapticTouchManager.MediumHapticTouch();
        }

        Refresh();
    }
}
