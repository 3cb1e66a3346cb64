using System.Globalization;
using System.Numerics;
using Morvanta.Engine;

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
    private static readonly Color Backdrop = new(0.02f, 0.05f, 0.09f, 0.96f);
    private static readonly Color ClipTop = new(0.09f, 0.36f, 0.45f);
    private static readonly Color ClipBottom = new(0.33f, 0.16f, 0.42f);
    private static readonly Color Accent = new(1f, 0.66f, 0.35f);
    private static readonly Color Pale = new(0.87f, 0.96f, 0.97f);

    private readonly Image[] _orbs = new Image[OrbCount];
    private DesktopAdProvider _provider = null!;
    private GameObject _overlay = null!;
    private Image _clipPanel = null!;
    private Text _countdown = null!;
    private Text _hint = null!;
    private Image _progress = null!;
    private GameObject _closeButton = null!;
    private float _animationTime;

    public static SponsoredClipPlayer Create(DesktopAdProvider provider)
    {
        var root = new GameObject(RootName);
        GameObject.DontDestroyOnLoad(root);
        var player = root.AddComponent<SponsoredClipPlayer>();
        player._provider = provider;
        player.Build(root.Transform);
        return player;
    }

    /// <summary>The close button; tests and the player press it when the clip has ended.</summary>
    public Button CloseButton => _closeButton.GetComponent<Button>()!;

    public Text Countdown => _countdown;

    public bool IsOpen => _overlay.ActiveSelf;

    public void Open()
    {
        _animationTime = 0f;
        _overlay.SetActive(true);
        Refresh();
    }

    public void Dismiss() => _overlay.SetActive(false);

    protected override void Update()
    {
        _provider.Advance(Time.UnscaledDeltaTime);
        if (_overlay.ActiveSelf)
        {
            _animationTime += Time.UnscaledDeltaTime;
            Refresh();
        }
    }

    private void Refresh()
    {
        var timeline = _provider.Timeline;
        var watched = timeline.Phase == SponsoredClipPhase.Watched;
        _countdown.Value = watched
            ? "Reward earned!"
            : "Reward in " + timeline.SecondsLeft.ToString(CultureInfo.InvariantCulture) + " s";
        _hint.Value = watched ? "Press CLOSE to collect" : "Esc closes the clip without a reward";
        _progress.FillAmount = timeline.Progress;
        _closeButton.SetActive(watched);

        var pulse = 0.5f + (0.5f * MathF.Sin(_animationTime * 1.7f));
        _clipPanel.Color = Lerp(ClipTop, ClipBottom, pulse);
        for (var i = 0; i < OrbCount; i++)
        {
            var angle = (_animationTime * 0.9f) + (i * MathF.Tau / OrbCount);
            var radius = 190f + (40f * MathF.Sin((_animationTime * 2.3f) + i));
            _orbs[i].RectTransform.AnchoredPosition = new Vector2(MathF.Cos(angle) * radius, 40f + (MathF.Sin(angle) * radius * 0.7f));
            var size = 70f + (25f * MathF.Sin((_animationTime * 3f) + (i * 1.3f)));
            _orbs[i].RectTransform.SizeDelta = new Vector2(size, size);
        }
    }

    private void Build(Transform root)
    {
        _overlay = GameObject.CreateUI("Overlay", root);
        _overlay.AddComponent<Canvas>().SortOrder = OverlaySortOrder;
        _overlay.RectTransform!.Stretch();
        var backdrop = _overlay.AddComponent<Image>();
        backdrop.Color = Backdrop;
        backdrop.GameObject.AddComponent<Button>().OnClick.AddListener(_provider.ClickClip);

        Label(_overlay.Transform, "Title", "SPONSORED CLIP", new Vector2(0f, 760f), 64f, Accent);

        var clip = GameObject.CreateUI("Clip", _overlay.Transform);
        clip.RectTransform!.SizeDelta = new Vector2(900f, 900f);
        clip.RectTransform.AnchoredPosition = new Vector2(0f, 120f);
        _clipPanel = clip.AddComponent<Image>();
        for (var i = 0; i < OrbCount; i++)
        {
            var orb = GameObject.CreateUI("Orb" + i.ToString(CultureInfo.InvariantCulture), clip.Transform);
            _orbs[i] = orb.AddComponent<Image>();
            _orbs[i].Color = i % 2 == 0 ? Accent : Pale;
            _orbs[i].RaycastTarget = false;
        }

        Label(clip.Transform, "Brand", "Reef Explorer", new Vector2(0f, 40f), 88f, Pale);
        Label(clip.Transform, "Slogan", "Dive deeper every day", new Vector2(0f, -60f), 48f, Pale);

        var bar = GameObject.CreateUI("ProgressBack", _overlay.Transform);
        bar.RectTransform!.SizeDelta = new Vector2(900f, 28f);
        bar.RectTransform.AnchoredPosition = new Vector2(0f, -380f);
        bar.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.15f);
        var fill = GameObject.CreateUI("Progress", bar.Transform);
        fill.RectTransform!.Stretch();
        _progress = fill.AddComponent<Image>();
        _progress.Color = Accent;
        _progress.Type = ImageType.Filled;
        _progress.FillMethod = FillMethod.Horizontal;

        _countdown = Label(_overlay.Transform, "Countdown", string.Empty, new Vector2(0f, -470f), 60f, Pale);
        _hint = Label(_overlay.Transform, "Hint", string.Empty, new Vector2(0f, -560f), 36f, new Color(0.7f, 0.8f, 0.85f));

        _closeButton = GameObject.CreateUI(CloseButtonName, _overlay.Transform);
        _closeButton.RectTransform!.SizeDelta = new Vector2(420f, 130f);
        _closeButton.RectTransform.AnchoredPosition = new Vector2(0f, -720f);
        _closeButton.AddComponent<Image>().Color = Accent;
        _closeButton.AddComponent<Button>().OnClick.AddListener(_provider.CloseClip);
        Label(_closeButton.Transform, "Label", "CLOSE", Vector2.Zero, 56f, new Color(0.1f, 0.1f, 0.12f));

        _overlay.SetActive(false);
    }

    private static Text Label(Transform parent, string name, string value, Vector2 position, float size, Color color)
    {
        var obj = GameObject.CreateUI(name, parent);
        obj.RectTransform!.SizeDelta = new Vector2(1000f, size * 1.6f);
        obj.RectTransform.AnchoredPosition = position;
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        return text;
    }

    private static Color Lerp(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
}
