using Microsoft.Extensions.Time.Testing;

namespace Morvanta.Tests.Robustness;

/// <summary>A fake wall clock that the player can also set back, as a device's clock can be.</summary>
public sealed class RewindableClock(DateTimeOffset start) : FakeTimeProvider(start)
{
    private TimeSpan shift;

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + shift;

    /// <summary>Moves the shown time by <paramref name="change"/>, backwards too; the frames' own time runs on.</summary>
    public void Move(TimeSpan change) => shift += change;

    /// <summary>Shows <paramref name="moment"/> from now on.</summary>
    public void Show(DateTimeOffset moment) => Move(moment - GetUtcNow());
}
