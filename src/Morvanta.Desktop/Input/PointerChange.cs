using System.Numerics;

namespace Morvanta.Desktop.Input;

/// <summary>One press (<see cref="Held"/> true) or release of the left mouse button, and where the pointer was then.</summary>
internal readonly record struct PointerChange(bool Held, Vector2 Position);
