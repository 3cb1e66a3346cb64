/*
 * Checks when a simulated click reaches a button's listeners. Both tests build one button on a
 * canvas and count OnClick calls; the theory adds a single obstacle before stepping the host. The
 * result of Click and the listener count are checked together, so a click that is reported but not
 * delivered, or the reverse, would fail.
 */
using System.Numerics;
using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Engine.Tests.UI;

public class ClickTests
{
    [Fact]
    public void Click_reaches_an_interactable_button()
    {
        var host = TestScenes.NewHost();
        var canvas = TestScenes.Canvas();
        var button = TestScenes.Button(canvas.Transform, "Ok", Vector2.Zero, new Vector2(200, 100));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        host.Step();

        Assert.True(host.Click(button));
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData("switch")]
    [InlineData("interactable")]
    [InlineData("group")]
    [InlineData("covered")]
    public void Click_is_blocked(string blocker)
    {
        var host = TestScenes.NewHost();
        var canvas = TestScenes.Canvas();
        var button = TestScenes.Button(canvas.Transform, "Ok", Vector2.Zero, new Vector2(200, 100));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        switch (blocker)
        {
            case "switch":
                EventSystem.InputEnabled = false;
                break;
            case "interactable":
                button.Interactable = false;
                break;
            // The group sits on the canvas, not on the button, so the block has to be inherited
            // from an ancestor.
            case "group":
                canvas.AddComponent<CanvasGroup>().Interactable = false;
                break;
            case "covered":
                // Created after the button under the same parent, the cover lies on top. At 400 x
                // 400 around the same centre it hides the whole 200 x 100 button.
                var cover = GameObject.CreateUI("Cover", canvas.Transform);
                cover.RectTransform!.SizeDelta = new Vector2(400, 400);
                cover.AddComponent<Image>();
                break;
        }

        host.Step();
        Assert.False(host.Click(button));
        Assert.Equal(0, clicks);
    }
}
