/*
 * Describes the cell stage as a prefab: a scaled cell node holding a faint soup, two enclosing
 * parts and an inner group of organelles. One material is made per organelle slot, and the same
 * array goes to the controller, so a slot index means the same mesh, colour and material
 * throughout. Two animators work on different nodes, one drifting the inner group and one swelling
 * the whole cell.
 */
using System.Numerics;
using Morvanta.Creatures;
using Morvanta.Engine.Core;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;

namespace Morvanta.Content.Creatures;

/// <summary>The cell stage: ten organelles, each hidden behind its own cut-off material, turning slowly.</summary>
public static class CellTemplate
{
    public static Prefab Create(StageContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return new Prefab("CellController", root =>
        {
            var controller = root.AddComponent<CellControllerManager>();
            var cell = CreatureParts.Node(root.Transform, "Cell", Vector3.Zero, Vector3.Zero, 0.56f);
            var organelles = CreatureParts.Node(cell.Transform, "Organelles", Vector3.Zero, Vector3.Zero);
            CreatureParts.Solid(cell.Transform, "Soup", CreatureMeshes.Soup, CreatureMaterials.Clear("Soup", new Color(0.65f, 0.95f, 0.9f, 0.16f)));
            var materials = new Material[CellModel.OrganelleCount];
            for (int i = 0; i < materials.Length; i++)
            {
                // Starts at a cut-off of 1.01, so each organelle is hidden until its value is
                // lowered.
                materials[i] = CreatureMaterials.Cutout("Organelle" + i, CellModel.Colors[i]);
                // The membrane and cytoplasm frame the cell; the organelles inside drift together.
                Transform holder = i is 7 or 8 ? cell.Transform : organelles.Transform;
                CreatureParts.Solid(holder, "Organelle" + i, CreatureMeshes.Cell[i], materials[i]);
            }

            CreatureParts.Animator(cell,
                CreatureAnimations.Swim("Cell_Drift", organelles.Transform, 9f, 12f, 0.03f));
            // Pulse multiplies the scale the cell has now, so the node's 0.56 must be set first;
            // it then swings between about 0.546 and 0.574.
            CreatureParts.Animator(root, CreatureAnimations.Pulse("Cell_Breath", cell.Transform, 3f, 0.025f));
            controller.materials = materials;
            controller.planeBG = context.BackgroundPlane;
            controller.cellControllerClickCounters = PressLists.Load(PressLists.Cell);
        });
    }
}
