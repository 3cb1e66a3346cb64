namespace Morvanta.Screens.Upgrades;

/// <summary>
/// Repeats a button's press while it is held: the first repeat after <see cref="Delay"/>, then one every
/// <see cref="Interval"/>. The release that ends a hold which repeated is no press of its own.
/// </summary>
public sealed class HoldRepeat
{
    public const float Delay = 0.5f;
    public const float Interval = 0.25f;

    private float heldSeconds;
    private float nextRepeat = Delay;
    private bool repeated;

    /// <summary>Advances the hold by a frame; true when a repeat is due on this frame.</summary>
    public bool Tick(bool held, float deltaSeconds)
    {
        if (!held)
        {
            heldSeconds = 0;
            nextRepeat = Delay;
            repeated = false;
            return false;
        }

        heldSeconds += deltaSeconds;
        if (heldSeconds < nextRepeat)
        {
            return false;
        }

        nextRepeat += Interval;
        repeated = true;
        return true;
    }

    /// <summary>True (once) when the click now arriving is the release of a hold that has already repeated.</summary>
    public bool ConsumeRelease()
    {
        bool wasRepeat = repeated;
        repeated = false;
        return wasRepeat;
    }
}
