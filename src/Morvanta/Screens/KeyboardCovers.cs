using Morvanta.Engine.Scenes;

namespace Morvanta.Screens;

/// <summary>Finds the cover drawn on top of the others: the last one that covers, in the scene's draw order.</summary>
public sealed class KeyboardCovers
{
    private readonly List<IKeyboardCover> found = [];

    /// <summary>The top cover now, or null while the HUD itself is on top.</summary>
    public IKeyboardCover? Top()
    {
        GameObject.FindObjectsOfType(found);
        IKeyboardCover? top = null;
        foreach (IKeyboardCover cover in found)
        {
            if (cover.Covers)
            {
                top = cover;
            }
        }

        found.Clear();
        return top;
    }
}
