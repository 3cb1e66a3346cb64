namespace Morvanta.Content.Ui;

/// <summary>The kinds of generated surface: each has its own colours, border and shadow.</summary>
public enum UiSurface
{
    /// <summary>A translucent teal panel with a light border and soft shadow (HUD panels, cards).</summary>
    Panel,

    /// <summary>A darker, more opaque panel for popups and full screens.</summary>
    PanelDeep,

    /// <summary>The warm coral of the main actions (grow, OK, buy).</summary>
    Accent,

    /// <summary>Teal for secondary actions (navigation, Yes on neutral questions).</summary>
    Secondary,

    /// <summary>Red for refusing or leaving (No, close).</summary>
    Danger,

    /// <summary>Grey for an action that cannot be taken now.</summary>
    Disabled,

    /// <summary>The dark track of a fill bar.</summary>
    Track,

    /// <summary>The bright fill of a fill bar.</summary>
    BarFill,

    /// <summary>A switch background when on.</summary>
    SwitchOn,

    /// <summary>A switch background when off.</summary>
    SwitchOff,
}
