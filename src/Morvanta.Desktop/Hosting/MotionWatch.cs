using Morvanta.Creatures;
using Morvanta.Engine.Drawing;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Rendering;
using Morvanta.Session.Boot;

namespace Morvanta.Desktop.Hosting;

/// <summary>
/// Tells motion the player follows from ambient motion, frame by frame: a playing tween, a changed morph weight or
/// a creature (or the camera) on its way somewhere, and the boot, which loads while it shows. Particles, swaying plants, a creature's idle animation loop and
/// tweens marked ambient are ambient.
/// </summary>
internal sealed class MotionWatch
{
    private readonly List<Moveable> movers = [];
    private long morphVersions = -1;

    /// <summary>Looks at the game after a frame was built into <paramref name="drawn"/>.</summary>
    public bool InMotion(GameLoop loop, DrawList drawn)
    {
        if (loop.ActiveScene.FindObjectOfType<BootController>() is not null)
        {
            return true;
        }

        // Weight versions only grow, so their sum over the drawn morphing meshes changes with any weight.
        long morphVersions = 0;
        foreach (ref readonly var item in drawn.AsSpan())
        {
            if (item.Renderer is SkinnedMeshRenderer morphing)
            {
                morphVersions += morphing.WeightsVersion + 1;
            }
        }

        var morphed = morphVersions != this.morphVersions;
        this.morphVersions = morphVersions;
        if (morphed || loop.IsTweening)
        {
            return true;
        }

        movers.Clear();
        loop.ActiveScene.CollectObjectsOfType(movers);
        foreach (var mover in movers)
        {
            if (mover.IsMoving)
            {
                return true;
            }
        }

        return false;
    }
}
