/*
 * Shows the rewarded clip full screen and feeds frame time to the provider that runs it. Create
 * makes a persistent root object, hands it the provider and builds a hidden overlay below it; Open
 * shows that overlay and Dismiss hides it. Update runs on the root, so the provider is advanced
 * even while the overlay is hidden. What is shown is derived from the provider's timeline on each
 * Refresh, while presses on the backdrop and the close button go back to the provider.
 */
using System.Globalization;
using System.Numerics;
using Morvanta.Content.Ui;
using Morvanta.Engine.Core;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;
using Morvanta.Engine.UI;

namespace Morvanta.Desktop.Services;

/// <summary>
/// Draws the desktop's sponsored clip as an engine overlay above every other canvas: an animated panel, the
/// countdown and a progress bar while it plays, then a close button. Lives across scenes and advances the
/// provider's clip every frame.
/// </summary>
internal sealed class SponsoredClipPlayer : Behaviour
{
    public const int OverlaySortOrder = 1000;
    public const string RootName = "SponsoredClip";
    public const string CloseButtonName = "CloseClip";

    private const int OrbCount = 6;
    private const float OrbSize = 70f;
    private const float OrbSizeSwing = 25f;
    /// <summary>
    /// At its largest an orb is 95 wide, so it reaches 330 + 47.5 = 377.5 from the centre, inside
    /// the clip's half width of 450.
    /// </summary>
    private const float OrbSwayX = 330f;
    private const float OrbBobY = 20f;

    /// <summary>The orbs' lanes: between the shell's top and the clip's top edge, and between the slogan and the bottom edge.</summary>
    private const float UpperLaneY = 350f;
    /// <summary>
    /// The lowest reach is -290 - 20 - 47.5 = -357.5, above the clip's bottom edge at -450; the
    /// highest is -222.5, below the slogan's box, which ends at -115.
    /// </summary>
    private const float LowerLaneY = -290f;
    private static readonly Color Backdrop = new(0.02f, 0.05f, 0.09f, 1f);
    private static readonly Color ClipTop = new(0.09f, 0.36f, 0.45f);
    private static readonly Color ClipBottom = new(0.33f, 0.16f, 0.42f);
    private static readonly Color Accent = new(1f, 0.66f, 0.35f);
    private static readonly Color Pale = new(0.87f, 0.96f, 0.97f);

    private readonly Image[] orbs = new Image[OrbCount];
    /// <summary>
    /// AddComponent creates the player, so these are filled by Create and Build instead of a
    /// constructor.
    /// </summary>
    private DesktopAdProvider provider = null!;
    private GameObject overlay = null!;
    private Image clipPanel = null!;
    private Text countdown = null!;
    private Text hint = null!;
    private Image progress = null!;
    private GameObject closeButton = null!;
    private float animationTime;

    public static SponsoredClipPlayer Create(DesktopAdProvider provider)
    {
        var root = new GameObject(RootName);
        GameObject.DontDestroyOnLoad(root);
        var player = root.AddComponent<SponsoredClipPlayer>();
        // Must come before Build, which binds listeners to this provider's methods.
        player.provider = provider;
        player.Build(root.Transform);
        return player;
    }

    /// <summary>The close button; tests and the player press it when the clip has ended.</summary>
    public Button CloseButton => closeButton.GetComponent<Button>()!;

    public Text Countdown => countdown;

    public bool IsOpen => overlay.ActiveSelf;

    /// <summary>
    /// The timeline should already be playing: in any other phase but Watched, SecondsLeft is 0 and
    /// the text would read "Reward in 0 s". Refreshing here replaces what the previous clip left on
    /// the overlay.
    /// </summary>
    public void Open()
    {
        animationTime = 0f;
        overlay.SetActive(true);
        Refresh();
    }

    /// <summary>
    /// Only hides the overlay; the timeline keeps its phase.
    /// </summary>
    public void Dismiss() => overlay.SetActive(false);

    protected override void Update()
    {
        // Unscaled time keeps the clip running when the game's time scale is zero. Advancing
        // before the refresh lets the overlay show this frame's state.
        this.provider.Advance(Time.UnscaledDeltaTime);
        if (overlay.ActiveSelf)
        {
            animationTime += Time.UnscaledDeltaTime;
            Refresh();
        }
    }

    private void Refresh()
    {
        var timeline = this.provider.Timeline;
        var watched = timeline.Phase == SponsoredClipPhase.Watched;
        // Seconds are rounded up: 1.2 s into a 5 s clip leaves 3.8, shown as 4.
        countdown.Value = watched
            ? "Reward earned!"
            : "Reward in " + timeline.SecondsLeft.ToString(CultureInfo.InvariantCulture) + " s";
        hint.Value = watched ? "Press CLOSE to collect" : "Esc closes the clip without a reward";
        progress.FillAmount = timeline.Progress;
        closeButton.SetActive(watched);

        // Maps the sine from -1..1 to 0..1, so the panel starts halfway between its colours and
        // completes a cycle in about 3.7 s.
        var pulse = 0.5f + (0.5f * MathF.Sin(animationTime * 1.7f));
        clipPanel.Color = Lerp(ClipTop, ClipBottom, pulse);
        for (var i = 0; i < OrbCount; i++)
        {
            orbs[i].RectTransform.AnchoredPosition = OrbCentre(i, animationTime);
            // Swings between 45 and 95; the 1.3 offset per orb keeps them from growing in step.
            var size = OrbSize + (OrbSizeSwing * MathF.Sin((animationTime * 3f) + (i * 1.3f)));
            orbs[i].RectTransform.SizeDelta = new Vector2(size, size);
        }
    }

    private void Build(Transform root)
    {
        overlay = GameObject.CreateUI("Overlay", root);
        overlay.AddComponent<Canvas>().SortOrder = OverlaySortOrder;
        overlay.RectTransform!.Stretch();
        var backdrop = UiFactory.Backdrop("Backdrop", overlay.Transform, Backdrop, Backdrop);
        backdrop.RaycastTarget = true;
        backdrop.GameObject.AddComponent<Button>().OnClick.AddListener(this.provider.ClickClip);

        UiFactory.Text("Title", overlay.Transform, UiPlace.TopBand(110f, 90f), "SPONSORED CLIP", 64f, Accent);

        var clip = UiFactory.Image("Clip", overlay.Transform, UiPlace.Centre(0f, 120f, 900f, 900f), RoundedWhite(900, 900, 64f), ClipTop);
        clipPanel = clip;
        var orb = UiSprites.Disc(128, Color.White);
        for (var i = 0; i < OrbCount; i++)
        {
            // Even orbs are Accent and odd ones Pale, the same parity that picks the lane in
            // OrbCentre, so each lane has one colour. The position and size given here last only
            // until the first Refresh.
            orbs[i] = UiFactory.Image("Orb" + i.ToString(CultureInfo.InvariantCulture), clip.RectTransform, UiPlace.Centre(0f, 0f, 80f, 80f), orb, i % 2 == 0 ? Accent : Pale);
        }

        UiFactory.Glyph("Shell", clip.RectTransform, UiPlace.Centre(0f, 200f, 170f, 170f), UiGlyph.Star, Pale);
        UiFactory.Text("Brand", clip.RectTransform, UiPlace.Centre(0f, 20f, 860f, 120f), "Reef Explorer", 96f, Pale);
        UiFactory.Text("Slogan", clip.RectTransform, UiPlace.Centre(0f, -80f, 860f, 70f), "Dive deeper every day", 48f, Pale);

        // The rows from here down stack under the clip, whose bottom edge is at 120 - 450 = -330:
        // the bar spans -378 to -422, the countdown -435 to -525, the hint -530 to -590 and the
        // button -650 to -790.
        var bar = UiFactory.FillBar("Progress", overlay.Transform, UiPlace.Centre(0f, -400f, 900f, 44f));
        progress = bar.Fill;

        countdown = UiFactory.Text("Countdown", overlay.Transform, UiPlace.Centre(0f, -480f, 1000f, 90f), string.Empty, 60f);
        hint = UiFactory.Text("Hint", overlay.Transform, UiPlace.Centre(0f, -560f, 1000f, 60f), string.Empty, 36f, UiPalette.TextMuted);

        var close = UiFactory.Button(CloseButtonName, overlay.Transform, UiPlace.Centre(0f, -720f, 440f, 140f), UiSurface.Accent, "CLOSE", UiGlyph.Close, 56f);
        close.Button.OnClick.AddListener(this.provider.CloseClip);
        closeButton = close.GameObject;

        overlay.SetActive(false);
    }

    /// <summary>
    /// Where orb <paramref name="i"/> floats at <paramref name="t"/> seconds, from the clip's centre: half of them sway
    /// along a lane above the shell, half along one under the slogan, so none crosses the clip's texts.
    /// </summary>
    internal static Vector2 OrbCentre(int i, float t)
    {
        var laneY = i % 2 == 0 ? UpperLaneY : LowerLaneY;
        // The phases are spread evenly over one turn. At t = 0 orb 0 is at x = 0 and orb 1, 60
        // degrees on, at about 286.
        var x = OrbSwayX * MathF.Sin((t * 0.9f) + (i * MathF.Tau / OrbCount));
        var y = laneY + (OrbBobY * MathF.Sin((t * 2.3f) + i));
        return new Vector2(x, y);
    }

    /// <summary>A white rounded rectangle, tinted by the image colour.</summary>
    private static Sprite RoundedWhite(int width, int height, float radius)
    {
        var canvas = new PixelCanvas(width, height);
        // The half size is one pixel short on each side, so at 900 wide the shape runs from 1 to
        // 899.
        canvas.Fill(Sdf.RoundedBox(new Vector2(width * 0.5f, height * 0.5f), new Vector2((width * 0.5f) - 1f, (height * 0.5f) - 1f), radius), Vector4.One);
        return new Sprite("SponsoredClipPanel", width, height, canvas.ToRgba32());
    }

    /// <summary>
    /// Does not clamp t; the pulse passed in stays within 0 to 1. At 0.5 the panel's red is 0.09 +
    /// 0.24 * 0.5 = 0.21.
    /// </summary>
    private static Color Lerp(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
}
