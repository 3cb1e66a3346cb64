using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Screens;

/// <summary>
/// The journal's page of one reached stage, in a scroll view: its portrait, name and years, then the traits its
/// presses added and the facts seen during it, each under its heading.
/// </summary>
public sealed record JournalDetail(
    GameObject Page,
    Button Back,
    ScrollRect Scroll,
    Image Portrait,
    Text Name,
    Text Years,
    Text Traits,
    Text FactsHeading,
    Text Facts);
