using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Screens;

/// <summary>
/// Something shown over the HUD (a screen, a popup, a completion card): while it shows, the keyboard keeps to its
/// buttons, whatever a tap could still reach beside it.
/// </summary>
public interface IKeyboardCover
{
    /// <summary>True while it shows and keeps the keyboard to itself.</summary>
    bool Covers { get; }

    /// <summary>The object whose buttons the keyboard may reach while it covers.</summary>
    GameObject CoverRoot { get; }

    /// <summary>
    /// The button framed as soon as the cover shows, before any key was used (the safe answer of a question, the
    /// button of a card), or null to frame nothing until a navigation key.
    /// </summary>
    Button? DefaultFocus { get; }
}
