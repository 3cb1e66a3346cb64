namespace Morvanta.Engine;

public enum DrawItemKind
{
    Mesh,
    Particles,
    Image,
    Text,
}
