using Morvanta.Options;
using System.Numerics;
using Morvanta.Engine.Core;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Tweening;
using Morvanta.Engine.UI;

namespace Morvanta.Effects;

/// <summary>
/// Floating texts and icons: copies of the templates below, taken from a pool, parented to this object, animated
/// with tweens and recycled when their last tween ends.
/// </summary>
/// <remarks>
/// Positions called "world" here are in interface world units: canvas units divided by
/// <see cref="CanvasUnitsPerWorldUnit"/>, measured from the canvas's bottom-left corner. Use
/// <see cref="WorldPosition"/> to get the world position of an interface object. This object's rectangle must
/// cover the whole canvas.
/// </remarks>
public sealed class UIEffects : Behaviour
{
    /// <summary>Canvas units in one interface world unit, so a rise of 0.7 is about 105 canvas units.</summary>
    public const float CanvasUnitsPerWorldUnit = 150f;

    public Prefab buttonEffect = null!;
    public Prefab buttonTextEffect = null!;
    public Prefab buttonTextGrowEffect = null!;
    public Prefab progressTextDisplay = null!;
    public Prefab completeTextDisplay = null!;

    /// <summary>The text of a screen's feedback spot: left-aligned, so it follows the icon at the spot's left.</summary>
    public Prefab spotTextEffect = null!;

    /// <summary>What rises from a button whose price the wallet cannot pay.</summary>
    public const string NotEnoughText = "Not enough";

    /// <summary>
    /// How far below the "Not enough" text's centre its greyed currency icon's centre starts, in interface world units,
    /// and the icon's side in canvas units: the icon sits just under the text's glyphs, covering none of them.
    /// </summary>
    private const float NotEnoughIconDrop = 0.45f;
    private const float NotEnoughIconSize = 64f;

    /// <summary>
    /// Where the years text of a grow rises, in canvas units: between the side columns (X range) and from the bottom
    /// edge (Y) up, so it never crosses a card or button; set with the HUD's layout. Empty (the default): it starts
    /// where it is asked to.
    /// </summary>
    public Rect flightLane;

    /// <summary>
    /// Where the HUD's buttons answer a press (the cells of a tap, "Not enough"), in canvas units: a row above the
    /// bottom panel between the side columns, below <see cref="flightLane"/>, so these texts cross no card, button or
    /// label. Empty (the default): they rise from where they are asked to.
    /// </summary>
    public Rect feedbackRow;

    /// <summary>How far above the feedback row's bottom a feedback text starts, and how far it rises, in canvas units.</summary>
    private const float FeedbackRowLift = 100f;
    private const float FeedbackRowRise = 50f;

    /// <summary>How far a screen's feedback rises inside its spot, and the gap between its icon and its text, in canvas units.</summary>
    private const float SpotRise = 24f;
    private const float SpotIconGap = 16f;

    /// <summary>A screen's feedback rises in this long, shows whole until the hold ends and then fades, in seconds.</summary>
    private const float SpotRiseSeconds = 0.3f;
    private const float SpotHoldSeconds = 1.2f;
    private const float SpotFadeSeconds = 0.5f;

    private const int MaxParkedCopies = 64;

    /// <summary>Half the width a flying text may take, kept inside the lane (or the screen) on each side.</summary>
    private const float FlightLaneMargin = 220f;

    /// <summary>How long the years text of a grow flies, and how long of that it shows whole, in seconds.</summary>
    public const float GrowTextSeconds = 1.3f;
    public const float GrowTextSolidSeconds = 0.8f;

    private readonly Dictionary<Prefab, GameObjectPool> pools = [];

    /// <summary>The progress or completion text on screen: a new one replaces it, so labels never stack.</summary>
    private (GameObject Copy, Prefab Template)? stageLabel;

    /// <summary>
    /// The one button feedback on screen (text, and the icon of "Not enough") and the button it answers: the next
    /// press, of that button or another, takes it off before its own shows, so feedback never stacks.
    /// </summary>
    private (object Source, GameObject Text, Prefab TextTemplate, GameObject? Icon)? feedback;

    /// <summary>The interface world position of an object's pivot.</summary>
    public static Vector3 WorldPosition(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return new Vector3(rect.CanvasPivot / CanvasUnitsPerWorldUnit, 0f);
    }

    /// <summary>"Not enough" answers a press of a HUD button, with the greyed icon of the missing currency just below it.</summary>
    public void DoNotEnoughEffect(object source, Vector3 position, Sprite currencyIcon)
    {
        Vector3 start = DoCostTextEffectForButtonClick(source, NotEnoughText, position);
        var icon = SpawnImage(currencyIcon, start with { Y = start.Y - NotEnoughIconDrop }, Transform);
        icon.RectTransform!.SizeDelta = new Vector2(NotEnoughIconSize, NotEnoughIconSize);
        feedback = feedback!.Value with { Icon = icon };
        Tweener.AnchorPositionY(icon.RectTransform!, (start.Y - NotEnoughIconDrop + Rise) * CanvasUnitsPerWorldUnit, 0.8f);
    }

    /// <summary>
    /// "Not enough" answers a press of a button on a screen drawn over this layer, in that screen's own feedback
    /// <paramref name="spot"/> (a strip its layout keeps clear): the greyed icon of the missing currency at the spot's
    /// left and the text after it rise a little into the spot, hold there to be read and fade out.
    /// </summary>
    public void DoNotEnoughEffect(object source, RectTransform spot, Sprite currencyIcon)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(spot);
        ClearFeedback();
        float iconSize = spot.Size.Y - SpotRise;
        var text = Pool(spotTextEffect).Spawn(spot);
        text.Transform.LocalScale = Vector3.One;
        var textRect = text.RectTransform!;
        textRect.Stretch();
        textRect.SizeDelta = new Vector2(-(iconSize + SpotIconGap), -SpotRise);
        textRect.AnchoredPosition = new Vector2((iconSize + SpotIconGap) / 2f, -SpotRise / 2f);
        var label = text.GetComponent<Text>()!;
        label.Value = NotEnoughText;
        label.Color = label.Color with { A = 1f };

        var icon = Pool(buttonEffect).Spawn(spot);
        icon.Transform.LocalScale = Vector3.One;
        var iconRect = icon.RectTransform!;
        iconRect.SetAnchors(new Vector2(0f, 0.5f));
        iconRect.SizeDelta = new Vector2(iconSize, iconSize);
        iconRect.AnchoredPosition = new Vector2(iconSize / 2f, -SpotRise / 2f);
        var image = icon.GetComponent<Image>()!;
        image.Sprite = currencyIcon;
        image.Color = image.Color with { A = 1f };

        feedback = (source, text, spotTextEffect, icon);
        Tweener.AnchorPositionY(iconRect, DisplayOptions.ReducedMotion ? iconRect.AnchoredPosition.Y : SpotRise / 2f, SpotRiseSeconds);
        Tweener.AnchorPositionY(textRect, DisplayOptions.ReducedMotion ? textRect.AnchoredPosition.Y : SpotRise / 2f, SpotRiseSeconds);
        Tweener.Fade(image, 0f, SpotFadeSeconds).SetDelay(SpotHoldSeconds);
        Tweener.Fade(label, 0f, SpotFadeSeconds).SetDelay(SpotHoldSeconds).OnComplete(ClearFeedback);
    }

    /// <summary>An icon rises 0.7 from <paramref name="position"/> over 0.8 s while fading out in 0.6 s.</summary>
    public void DoImageEffectForButtonClick(Sprite sprite, Vector3 position) =>
        RiseAndRecycle(SpawnImage(sprite, position, Transform), buttonEffect, position.Y + 0.7f, 0.8f);

    /// <summary>Whether the feedback on screen still answers <paramref name="source"/>.</summary>
    public bool IsShowingFeedbackOf(object source) => feedback is { } shown && ReferenceEquals(shown.Source, source);

    /// <summary>
    /// A HUD button's answer to a press of <paramref name="source"/> rises over 0.8 s, fading late to 0.2 alpha, and
    /// replaces the feedback on screen. It shows in <see cref="feedbackRow"/> above the source, rising a little; without
    /// a row it rises 0.7 from <paramref name="position"/>. Returns where it started.
    /// </summary>
    public Vector3 DoCostTextEffectForButtonClick(object source, string text, Vector3 position)
    {
        ArgumentNullException.ThrowIfNull(source);
        ClearFeedback();
        Vector3 start = IntoFeedbackRow(position);
        var copy = Spawn(buttonTextEffect, start);
        var label = copy.GetComponent<Text>()!;
        label.Value = text;
        label.Color = label.Color with { A = 1f };
        // Held nearly whole through most of the rise, so it still reads where it crosses a pale creature.
        Tweener.Fade(label, 0.2f, 0.8f).SetEase(Ease.InCubic);
        feedback = (source, copy, buttonTextEffect, null);
        Tweener.AnchorPositionY(copy.RectTransform!, (start.Y + Rise) * CanvasUnitsPerWorldUnit, 0.8f)
            .OnComplete(ClearFeedback);
        return start;
    }

    /// <summary>
    /// The years text of a grow press rises 1.5 over 1.3 s. Its lane crosses the creature, so it stays whole for
    /// <see cref="GrowTextSolidSeconds"/> (a text that fades from the start lets the creature show through it and
    /// reads as drawn behind it) and fades out in the rest of its rise.
    /// </summary>
    public void DoGrowTextEffectForButtonClick(string text, Vector3 position, Color colour)
    {
        Vector3 start = IntoFlightLane(position);
        var copy = Spawn(buttonTextGrowEffect, start);
        var label = copy.GetComponent<Text>()!;
        label.Value = text;
        label.Color = colour with { A = 1f };
        Tweener.Fade(label, 0f, GrowTextSeconds - GrowTextSolidSeconds).SetDelay(GrowTextSolidSeconds);
        RiseAndRecycle(copy, buttonTextGrowEffect, start.Y + 1.5f, GrowTextSeconds);
    }


    /// <summary>
    /// A creature's progress text grows in for 1 s, holds 1 s and fades for 1 s; green at 100 percent. It replaces
    /// the progress or completion text still on screen.
    /// </summary>
    public void DoTextProgressEffectForOrgans(string text, int percent, Vector3 position, Color colour) =>
        ShowProgress(progressTextDisplay, text, percent, position, colour, holdSeconds: 1f);

    /// <summary>A creature's completion text: as a progress text, held for 3.5 s, and it too replaces the one on screen.</summary>
    public void DoTextProgressEffectForCompleteItem(string text, int percent, Vector3 position, Color colour) =>
        ShowProgress(completeTextDisplay, text, percent, position, colour, holdSeconds: 3.5f);

    /// <summary>Takes the progress or completion text off the screen at once, e.g. when a completion card opens.</summary>
    public void ClearStageLabel()
    {
        if (stageLabel is not { } shown)
        {
            return;
        }

        stageLabel = null;
        Pool(shown.Template).Recycle(shown.Copy);
    }

    private void ShowProgress(Prefab template, string text, int percent, Vector3 position, Color colour, float holdSeconds)
    {
        ClearStageLabel();
        var copy = Pool(template).Spawn(null);
        stageLabel = (copy, template);
        copy.Transform.LocalScale = Vector3.Zero;
        copy.Transform.SetParent(Transform, worldPositionStays: false);
        copy.RectTransform!.AnchoredPosition = new Vector2(position.X, position.Y);
        var label = copy.GetComponent<Text>()!;
        label.Value = text;
        label.Color = percent >= 100 ? new Color(0f, 1f, 0f, 0f) : colour with { A = 0f };

        Tweener.Scale(copy.Transform, 1f, 1f).SetEase(Ease.Linear);
        Tweener.Fade(label, 1f, 1f).SetEase(Ease.Linear).OnComplete(() =>
            Tweener.Fade(label, 0f, 1f).SetDelay(holdSeconds).OnComplete(() =>
            {
                stageLabel = null;
                Pool(template).Recycle(copy);
            }));
    }

    /// <summary>Takes the button feedback off the screen.</summary>
    private void ClearFeedback()
    {
        if (feedback is not { } shown)
        {
            return;
        }

        feedback = null;
        Pool(shown.TextTemplate).Recycle(shown.Text);
        if (shown.Icon is { } icon)
        {
            Pool(buttonEffect).Recycle(icon);
        }
    }

    /// <summary>An icon at its sprite's size, fading out in 0.6 s.</summary>
    private GameObject SpawnImage(Sprite sprite, Vector3 position, Transform parent)
    {
        var copy = Spawn(buttonEffect, position, parent);
        var image = copy.GetComponent<Image>()!;
        image.Sprite = sprite;
        image.SetNativeSize();
        image.Color = image.Color with { A = 1f };
        Tweener.Fade(image, 0f, 0.6f);
        return copy;
    }

    /// <summary>How far a HUD button's feedback rises, in interface world units: a little in the feedback row, 0.7 without one.</summary>
    private float RiseOf => HasFeedbackRow ? FeedbackRowRise / CanvasUnitsPerWorldUnit : 0.7f;

    private bool HasFeedbackRow => feedbackRow.Width > 2f * FlightLaneMargin;

    /// <summary>A HUD button's feedback start: above its source's X in the feedback row (or on screen without a row).</summary>
    private Vector3 IntoFeedbackRow(Vector3 position)
    {
        if (!HasFeedbackRow)
        {
            return OnScreen(position);
        }

        return new Vector3(WithinX(position.X, feedbackRow.X, feedbackRow.XMax), (feedbackRow.Y + FeedbackRowLift) / CanvasUnitsPerWorldUnit, position.Z);
    }

    /// <summary>The start of a HUD text moved into the flight lane: its X kept within the lane, its Y no lower than its bottom.</summary>
    private Vector3 IntoFlightLane(Vector3 position)
    {
        if (flightLane.Width <= 2f * FlightLaneMargin)
        {
            return position;
        }

        float y = MathF.Max(position.Y * CanvasUnitsPerWorldUnit, flightLane.Y);
        return new Vector3(WithinX(position.X, flightLane.X, flightLane.XMax), y / CanvasUnitsPerWorldUnit, position.Z);
    }

    /// <summary>A button's text start, moved in from the screen's sides far enough for the text to stay whole.</summary>
    private static Vector3 OnScreen(Vector3 position) => position with { X = WithinX(position.X, 0f, Canvas.ReferenceWidth) };

    /// <summary>
    /// A world X moved in so that a text centred on it keeps <see cref="FlightLaneMargin"/> inside the canvas span
    /// from <paramref name="left"/> to <paramref name="right"/>.
    /// </summary>
    private static float WithinX(float worldX, float left, float right) =>
        Math.Clamp(worldX * CanvasUnitsPerWorldUnit, left + FlightLaneMargin, right - FlightLaneMargin) / CanvasUnitsPerWorldUnit;

    /// <summary>Takes a copy, puts it under <paramref name="parent"/> (this object unless given) at scale 1 and at <paramref name="position"/>.</summary>
    private GameObject Spawn(Prefab template, Vector3 position, Transform? parent = null)
    {
        var copy = Pool(template).Spawn(parent ?? Transform);
        copy.Transform.LocalScale = Vector3.One;
        var rect = copy.RectTransform!;
        rect.SetAnchors(Vector2.Zero);
        rect.AnchoredPosition = new Vector2(position.X, position.Y) * CanvasUnitsPerWorldUnit;
        return copy;
    }

    /// <summary>How far a floating text rises; with reduced motion it fades where it appeared.</summary>
    private float Rise => DisplayOptions.ReducedMotion ? 0f : RiseOf;

    private void RiseAndRecycle(GameObject copy, Prefab template, float worldY, float seconds) =>
        Tweener.AnchorPositionY(copy.RectTransform!, DisplayOptions.ReducedMotion ? copy.RectTransform!.AnchoredPosition.Y : worldY * CanvasUnitsPerWorldUnit, seconds)
            .OnComplete(() => Pool(template).Recycle(copy));

    /// <summary>The pools' parked copies go with this object instead of outliving the scene.</summary>
    protected override void OnDestroy()
    {
        foreach (var pool in pools.Values)
        {
            pool.Dispose();
        }

        pools.Clear();
    }

    private GameObjectPool Pool(Prefab template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!pools.TryGetValue(template, out var pool))
        {
            pool = new GameObjectPool(template, MaxParkedCopies);
            pools.Add(template, pool);
        }

        return pool;
    }
}
