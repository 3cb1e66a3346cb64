namespace Morvanta.Engine;

public enum DrawItemKind
{
    Mesh,
    Particles,
    Sprite,
    Image,
    Text,
}
