using Morvanta.Effects;
using Morvanta.Engine.PlayerInput;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;
using Morvanta.Options;

namespace Morvanta.Screens;

/// <summary>
/// A volume from 0 to 100 % as a bar: a press or a drag on the bar sets it where the pointer is, a wheel notch over it
/// or the left and right arrows while the keyboard frames it move it by a step. Each change is stored through
/// <see cref="Changed"/> and heard at once: the button click plays at the new volume.
/// </summary>
public sealed class VolumeSlider : Behaviour, IPointerDownHandler, IDragHandler, IScrollHandler
{
    public Image fill = null!;
    public Text percentText = null!;
    public Button bar = null!;
    public KeyboardFocus focus = null!;

    /// <summary>Reads the volume shown; set by the page that owns the slider.</summary>
    public Func<int> read = static () => 0;

    /// <summary>Stores a new volume; set by the page that owns the slider.</summary>
    public Action<int> Changed = static _ => { };

    public void OnPointerDown(PointerEventData eventData) => SetFromPointer(eventData);

    public void OnDrag(PointerEventData eventData) => SetFromPointer(eventData);

    public void OnScroll(PointerEventData eventData) => StepBy(MathF.Sign(eventData.ScrollDelta));

    /// <summary>Moves the volume by <paramref name="steps"/> steps.</summary>
    public void StepBy(int steps)
    {
        if (steps != 0)
        {
            Set(read() + (steps * SoundLevels.Step));
        }
    }

    /// <summary>Shows the stored volume.</summary>
    public void Show()
    {
        int level = read();
        fill.FillAmount = level / (float)SoundLevels.Full;
        percentText.Value = level == 0 ? "Off" : $"{level} %";
    }

    protected override void Update()
    {
        if (focus is null || focus.Focused != bar)
        {
            return;
        }

        int steps = (Input.GetKeyDown(Key.Right) ? 1 : 0) - (Input.GetKeyDown(Key.Left) ? 1 : 0);
        if (steps != 0)
        {
            Input.Claim();
            StepBy(steps);
        }
    }

    private void SetFromPointer(PointerEventData eventData)
    {
        var rect = bar.GameObject.RectTransform!.CanvasRect;
        float share = Math.Clamp((eventData.Position.X - rect.X) / rect.Width, 0f, 1f);
        Set((int)MathF.Round(share * SoundLevels.Full));
    }

    private void Set(int level)
    {
        int before = read();
        Changed(Math.Clamp(level, 0, SoundLevels.Full));
        Show();
        if (read() != before)
        {
            SoundController.PlaySound(SoundController.ButtonClick);
        }
    }
}
