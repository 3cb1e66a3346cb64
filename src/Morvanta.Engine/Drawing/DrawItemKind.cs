/*
 * Selects how DrawItem.ToString describes an item and which items DrawList.FindText considers.
 */
namespace Morvanta.Engine.Drawing;

public enum DrawItemKind
{
    Mesh,
    Particles,
    Sprite,
    Image,
    Text,
}
