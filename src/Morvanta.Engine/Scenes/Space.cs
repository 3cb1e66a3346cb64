namespace Morvanta.Engine.Scenes;

/// <summary>Axes a rotation or translation is measured along.</summary>
public enum Space
{
    Self,
    World,
}
