using System.Numerics;
using Morvanta.Engine.Scenes;

namespace Morvanta.Engine.UI;

/// <summary>The state of the primary pointer handed to UI handlers; one instance is reused for every event.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public Vector2 Delta { get; internal set; }

    /// <summary>The graphic's object the pointer went down on.</summary>
    public GameObject? PressedObject { get; internal set; }

    /// <summary>The object currently under the pointer.</summary>
    public GameObject? CurrentObject { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Wheel notches of the current scroll event (positive: towards the top of a list).</summary>
    public float ScrollDelta { get; internal set; }
}
