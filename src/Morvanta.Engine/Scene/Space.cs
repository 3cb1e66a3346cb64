namespace Morvanta.Engine;

/// <summary>Axes a rotation or translation is measured along.</summary>
public enum Space
{
    Self,
    World,
}
