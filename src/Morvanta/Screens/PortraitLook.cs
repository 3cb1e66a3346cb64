namespace Morvanta.Screens;

/// <summary>How the journal shows a creature: on a timeline card, as a locked card's silhouette, or large on its stage's page.</summary>
public enum PortraitLook
{
    Card,
    Locked,
    Page,
}
