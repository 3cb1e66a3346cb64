using System.Numerics;
using Morvanta.Desktop.Input;

namespace Morvanta.Desktop.Tests.Input;

/// <summary>The queue of heard pointer events, fed as the Windows message procedure feeds it (one class: the queue is static).</summary>
public sealed class PointerEventHookTests : IDisposable
{
    private const uint LeftButtonDown = 0x0201;
    private const uint LeftButtonUp = 0x0202;
    private const uint LeftButtonDoubleClick = 0x0203;
    private const uint RightButtonDown = 0x0204;
    private const uint MouseMove = 0x0200;
    private const uint Wheel = 0x020A;

    public PointerEventHookTests() => PointerEventHook.Clear();

    public void Dispose() => PointerEventHook.Clear();

    [Fact]
    public void Left_button_messages_queue_presses_and_releases_in_order_at_their_signed_client_points()
    {
        Deliver(MouseMove, 0, Point(10, 10));
        Deliver(LeftButtonDown, 1, Point(100, 200));
        Deliver(RightButtonDown, 2, Point(100, 200));
        Deliver(LeftButtonUp, 0, Point(-5, 30));
        Deliver(LeftButtonDoubleClick, 1, Point(1079, -1));

        Assert.Equal(
            [new PointerChange(true, new Vector2(100, 200)), new PointerChange(false, new Vector2(-5, 30)), new PointerChange(true, new Vector2(1079, -1))],
            PointerEventHook.TakeChanges());
        Assert.Empty(PointerEventHook.TakeChanges());
        Assert.False(PointerEventHook.HasPending);
    }

    [Theory]
    [InlineData(new[] { 120 }, 1f)]
    [InlineData(new[] { -240 }, -2f)]
    [InlineData(new[] { 120, 120, -120 }, 1f)]
    [InlineData(new[] { 40, 40 }, 80f / 120f)]
    public void Wheel_messages_add_up_to_notches_away_from_the_user(int[] deltas, float notches)
    {
        foreach (var delta in deltas)
        {
            // The wheel's delta is the high word; the low word holds the held keys and buttons.
            Deliver(Wheel, ((nint)delta << 16) | 0x0008, Point(300, 300));
        }

        Assert.True(PointerEventHook.HasPending);
        Assert.Equal(notches, PointerEventHook.TakeScroll(), 5);
        Assert.Equal(0f, PointerEventHook.TakeScroll());
    }

    [Fact]
    public void While_nobody_takes_them_the_newest_changes_are_kept_and_a_wheel_value_that_is_no_number_is_ignored()
    {
        for (var i = 0; i < 300; i++)
        {
            PointerEventHook.Heard(i % 2 == 0, new Vector2(i, 0));
        }

        PointerEventHook.Turned(1f);
        PointerEventHook.Turned(float.NaN);
        PointerEventHook.Turned(float.PositiveInfinity);

        var kept = PointerEventHook.TakeChanges();
        Assert.Equal(256, kept.Length);
        Assert.Equal(Enumerable.Range(44, 256).Select(i => (float)i), kept.Select(c => c.Position.X));
        Assert.Equal(1f, PointerEventHook.TakeScroll());
    }

    private static void Deliver(uint message, nint wParam, nint lParam) => WindowsPointerMessages.Deliver(message, wParam, lParam);

    /// <summary>A point packed as a message's lParam: x in the low word, y in the high word, each a signed 16-bit value.</summary>
    private static nint Point(int x, int y) => (nint)(int)(((y & 0xFFFF) << 16) | (x & 0xFFFF));
}
