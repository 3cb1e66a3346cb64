/*
 * Checks a banner text that scrolls across its strip and a pointer that repeats a diagonal slide,
 * both on a headless host advanced by hand. Each test creates the host, builds its objects, starts
 * the effect and then compares positions at chosen moments. The banner tests share a helper whose
 * fixed sizes give the expected range, while the highlighter tests read its tweened anchored
 * position.
 */
using System.Numerics;
using Morvanta.Effects.Ambient;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Tweening;
using Morvanta.Engine.UI;

namespace Morvanta.Tests.Effects.Ambient;

public sealed class BannerAndHighlighterTests
{
    [Fact]
    public void A_banner_pass_runs_from_past_the_right_edge_to_past_the_left_edge_in_one_second_and_then_fires()
    {
        var host = EffectsHost.New();
        var (banner, text) = Banner(withEvent: true);
        var passes = 0;
        banner.onTextAnimationCompleted!.AddListener(() => passes++);
        banner.Recalculate("Fish first appeared 530 million years ago.");
        // The 800-wide strip puts its edge 400 from the centre. With a margin of 10 the text
        // starts at 410 and ends at -(400 + 300 + 10) = -710, where its full 300 width is past the
        // left edge.
        Assert.Equal(new Vector2(410f, -(400f + 300f + 10f)), banner.range);

        // Halfway through the one-second pass the text is midway between 410 and -710, at -150.
        host.Step(0.5f);
        Assert.Equal((410f - 710f) * 0.5f, text.AnchoredPosition.X, 1);
        Assert.Equal(-20f, text.AnchoredPosition.Y);
        // This brings the time to 0.99 s, just short of the end, and the next 0.02 s crosses it,
        // so the event cannot fire early unnoticed.
        host.Step(0.49f);
        Assert.Equal(0, passes);
        host.Step(0.02f);

        Assert.Equal(1, passes);
        Assert.Equal(0f, banner.totalTime);
        Assert.Equal("Fish first appeared 530 million years ago.", text.GameObject.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Without_a_completion_event_the_banner_holds_at_the_end_until_the_cycle_wraps()
    {
        var host = EffectsHost.New();
        var (banner, text) = Banner(withEvent: false);
        banner.Recalculate("Fact");

        // At 1.05 s the pass is over and the text rests at -710. By 1.15 s it must be right of
        // 310, which only a wrap back to the start can give.
        host.Step(1.05f);
        Assert.Equal(banner.range.Y, text.AnchoredPosition.X, 1);
        host.Step(0.1f);
        Assert.True(text.AnchoredPosition.X > banner.range.X - 100f);
    }

    [Fact]
    public void The_highlighter_waits_slides_diagonally_jumps_back_and_stops_hidden()
    {
        var host = EffectsHost.New();
        var pointer = GameObject.CreateUI("Highlighter", EffectsHost.Canvas().Transform);
        var highlighter = pointer.AddComponent<HighlighterScript>();
        highlighter.go = pointer.RectTransform!;
        // Hidden first, so the check after the start proves that StartHighlighter itself activates
        // the object.
        pointer.SetActive(false);

        highlighter.StartHighlighter();
        Assert.True(pointer.ActiveSelf);
        host.RunFor(0.9f);
        Assert.Equal(HighlighterScript.From, highlighter.go.AnchoredPosition);
        host.RunFor(0.45f);
        var halfway = highlighter.go.AnchoredPosition;
        Assert.InRange(halfway.X, -60f, 60f);
        // The path is a straight line through the origin with a slope of -89/114; an X of 57, for
        // instance, needs a Y of -44.5.
        Assert.Equal(-halfway.X * 89f / 114f, halfway.Y, 1);
        host.RunFor(0.4f);
        Assert.Equal(HighlighterScript.From, highlighter.go.AnchoredPosition);
        // Now 3.25 s after the start, the pointer has left From a second time, so the slide
        // repeats.
        host.RunFor(1.5f);
        Assert.NotEqual(HighlighterScript.From, highlighter.go.AnchoredPosition);

        highlighter.StopHighlighter();
        Assert.False(pointer.ActiveSelf);
        Assert.False(Tweener.IsTweening(highlighter.go));
    }

    [Fact]
    public void Starting_the_highlighter_again_restarts_its_one_slide()
    {
        var host = EffectsHost.New();
        var pointer = GameObject.CreateUI("Highlighter", EffectsHost.Canvas().Transform);
        var highlighter = pointer.AddComponent<HighlighterScript>();
        highlighter.go = pointer.RectTransform!;

        highlighter.StartHighlighter();
        // This stops in the middle of the first slide, the moment when a leftover tween would
        // show.
        host.RunFor(1.35f);
        highlighter.StartHighlighter();

        // The first slide, were it left running, would move the pointer during the new wait.
        host.RunFor(0.2f);
        Assert.Equal(HighlighterScript.From, highlighter.go.AnchoredPosition);
        host.RunFor(1.15f);
        Assert.InRange(highlighter.go.AnchoredPosition.X, -60f, 60f);
    }

    /// <summary>
    /// Passing false leaves the completion event null, which selects the hold at the end instead of
    /// the callback and reset.
    /// </summary>
    private static (UITextAsDisplayAsBanner Banner, RectTransform Text) Banner(bool withEvent)
    {
        var canvas = EffectsHost.Canvas();
        var strip = GameObject.CreateUI("Banner", canvas.Transform);
        strip.RectTransform!.SizeDelta = new Vector2(800f, 80f);
        var textObject = GameObject.CreateUI("Text", strip.Transform);
        textObject.AddComponent<Text>();
        var text = textObject.RectTransform!;
        text.SizeDelta = new Vector2(300f, 80f);
        text.AnchoredPosition = new Vector2(0f, -20f);
        var banner = strip.AddComponent<UITextAsDisplayAsBanner>();
        banner.targetTextRT = text;
        banner.onTextAnimationCompleted = withEvent ? new UIEvent() : null;
        return (banner, text);
    }
}
