/*
 * Tests the button press effect, which enlarges a button and runs its action after a delay, and
 * the splash effect, which holds an image and then fades it. Both are started through static
 * EffectsUtil calls, and the tests look at scale, alpha and callbacks just before and just after
 * the expected times.
 */
using System.Numerics;
using Morvanta.Effects;
using Morvanta.Engine.Core;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Tweening;
using Morvanta.Engine.UI;

namespace Morvanta.Tests.Effects;

public sealed class ButtonClickEffectTests
{
    [Fact]
    public void The_action_runs_once_after_the_pop_and_the_button_returns_to_normal_size()
    {
        var host = EffectsHost.New();
        var button = GameObject.CreateUI("Button", EffectsHost.Canvas().Transform);
        var runs = 0;

        EffectsUtil.ButtonClickEffect(button, () => runs++, EffectsUtil.ClickSeconds);
        // The enlarged scale is applied within the call, before any frame has run.
        Assert.Equal(new Vector3(1.1f), button.Transform.LocalScale);

        host.RunFor(0.15f);
        Assert.Equal(0, runs);
        host.RunFor(0.1f);
        Assert.Equal(1, runs);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);

        // A further second shows that the action does not repeat.
        host.RunFor(1f);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_second_press_within_the_pop_cancels_the_first_action_and_restarts()
    {
        var host = EffectsHost.New();
        var button = GameObject.CreateUI("Button", EffectsHost.Canvas().Transform);
        var actions = new List<string>();

        EffectsUtil.ButtonClickEffect(button, () => actions.Add("first"), EffectsUtil.ClickSeconds);
        host.RunFor(0.1f);
        EffectsUtil.ButtonClickEffect(button, () => actions.Add("second"), EffectsUtil.ClickSeconds);
        // The restart sets the scale to 1.1 again; building on the current scale would let
        // repeated presses swell the button.
        Assert.Equal(new Vector3(1.1f), button.Transform.LocalScale);

        // 0.25 s after the first press its action would have run; only the second's runs, 0.2 s after it.
        host.RunFor(0.15f);
        Assert.Empty(actions);
        host.RunFor(0.1f);
        Assert.Equal(["second"], actions);
    }

    [Fact]
    public void The_pop_leaves_a_fill_running_on_the_same_button()
    {
        var host = EffectsHost.New();
        var button = GameObject.CreateUI("Button", EffectsHost.Canvas().Transform);
        var fill = button.AddComponent<Image>();
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0f;
        // The fill tween lives on the same object as the pop. If starting the pop cancelled
        // everything on that object, the amount would stay at 0 instead of reaching 1 after 0.5 s.
        // The null action also shows that a press needs no callback.
        Tweener.Fill(fill, 1f, 0.5f).SetEase(Ease.Linear);

        EffectsUtil.ButtonClickEffect(button, null);
        host.RunFor(0.6f);

        Assert.Equal(1f, fill.FillAmount);
    }

    [Fact]
    public void Splash_waits_then_fades_the_image_out_and_calls_back()
    {
        var host = EffectsHost.New();
        var image = GameObject.CreateUI("Splash", EffectsHost.Canvas().Transform).AddComponent<Image>();
        // The alpha starts at 0.4 so that the next check proves the effect makes the image opaque
        // before it waits.
        image.Color = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        var done = false;

        EffectsUtil.SplashEffect(image, () => done = true);
        Assert.Equal(1f, image.Color.A);
        host.RunFor(0.18f);
        Assert.Equal(1f, image.Color.A);
        // At 0.78 s the fade is under way, and at 1.28 s it is over; the callback belongs to the
        // end of the fade, not its start.
        host.RunFor(0.6f);
        Assert.InRange(image.Color.A, 0.01f, 0.99f);
        Assert.False(done);
        host.RunFor(0.5f);
        Assert.Equal(0f, image.Color.A);
        Assert.True(done);
    }
}
