/*
 * Checks immediate-mode drawing through OnGUI and its place in the draw list. LoadingBar draws a
 * rectangle and a label on each pass and keeps its pass count and fill, which the test compares
 * with the recorded items. Gui calls are valid only while OnGUI is running.
 */
using Morvanta.Engine.Core;
using Morvanta.Engine.Drawing;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.Timing;
using Morvanta.Engine.UI;

namespace Morvanta.Engine.Tests.UI;

public class ImmediateGuiTests
{
    private sealed class LoadingBar : Behaviour
    {
        public int Passes { get; private set; }

        public float Fill { get; private set; }

        protected internal override void OnGUI()
        {
            Passes++;
            // Fill grows on each pass until it reaches 0.4, so the two passes of a frame draw
            // different widths and the recorded width tells which one was kept.
            Fill = Math.Min(0.4f, Fill + (Time.UnscaledDeltaTime * 0.001f));
            Gui.DrawRect(new Rect(100f, 100f, 880f * Fill, 40f), Color.Green);
            Gui.Label(new Rect(100f, 150f, 880f, 40f), "Loading", 30f, Color.White);
        }
    }

    [Fact]
    public void On_gui_runs_twice_per_frame_and_the_last_pass_is_drawn_on_top()
    {
        var host = TestScenes.NewHost();
        TestScenes.Canvas().AddComponent<Image>();
        var bar = new GameObject("Bar").AddComponent<LoadingBar>();
        host.RunFrames(3);

        Assert.Equal(6, bar.Passes);
        var list = host.RecordDrawList();
        // Six passes leave one rectangle and one label, after the canvas image: earlier passes are
        // replaced, not added up.
        Assert.Equal([DrawItemKind.Image, DrawItemKind.Image, DrawItemKind.Text], list.Items.Select(i => i.Kind));
        Assert.Equal("Loading", list.Items[^1].Value);
        Assert.Equal(880f * bar.Fill, list.Items[1].Rect.Width, 3);
    }

    [Fact]
    public void Drawing_outside_on_gui_fails()
    {
        TestScenes.NewHost();
        Assert.Throws<InvalidOperationException>(() => Gui.DrawRect(new Rect(0f, 0f, 1f, 1f), Color.Red));
    }
}
