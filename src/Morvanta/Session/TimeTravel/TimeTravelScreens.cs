using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;

namespace Morvanta.Session.TimeTravel;

/// <summary>The time-travel screen and its result screen: their templates and parents, and the one open of each.</summary>
public sealed class TimeTravelScreens(GameManager owner)
{
    /// <summary>Template of the time-travel screen, set in the scene.</summary>
    public Prefab Template { get; set; } = null!;

    public GameObject Parent { get; set; } = null!;

    /// <summary>Template of the result screen, set in the scene.</summary>
    public Prefab ResultTemplate { get; set; } = null!;

    public GameObject ResultParent { get; set; } = null!;

    /// <summary>Played when a result is collected; may be absent.</summary>
    public ParticleSystem? Particles { get; set; }

    /// <summary>The open time-travel screen, or none.</summary>
    public TimeTravelView? Open { get; set; }

    /// <summary>The open result screen, or none.</summary>
    public TimeTraveledView? OpenResult { get; set; }

    /// <summary>Opens the time-travel screen (the HUD's time-travel button).</summary>
    public TimeTravelView OpenScreen()
    {
        var screen = CopyUnder<TimeTravelView>(Template, Parent);
        Open = screen;
        screen.InitTimeTravel(owner);
        return screen;
    }

    /// <summary>Opens a result screen, shown and with OK wired, for a travel or a unit pack to fill.</summary>
    public TimeTraveledView OpenResultScreen()
    {
        var screen = CopyUnder<TimeTraveledView>(ResultTemplate, ResultParent);
        OpenResult = screen;
        screen.Init(owner);
        return screen;
    }

    /// <summary>Shows <paramref name="parent"/> and puts a copy of <paramref name="template"/> under it.</summary>
    private static T CopyUnder<T>(Prefab template, GameObject parent)
        where T : Component
    {
        parent.SetActive(true);
        return GameObject.Instantiate(template, parent.Transform).GetComponent<T>()
            ?? throw new InvalidOperationException($"The template {template.Name} has no {typeof(T).Name}.");
    }
}
