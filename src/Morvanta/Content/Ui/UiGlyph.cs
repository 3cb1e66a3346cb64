namespace Morvanta.Content.Ui;

/// <summary>The simple icons the interface draws from code.</summary>
public enum UiGlyph
{
    Cell,
    Gem,
    Gear,
    Cart,
    Hourglass,
    Clock,
    ArrowUp,
    Play,
    Close,
    Check,
    Star,
    Dna,
    Speaker,
    Note,
    Vibration,
    Flag,
    Wrench,
    Bolt,
    Moon,
}
