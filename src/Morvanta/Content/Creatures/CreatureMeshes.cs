using Morvanta.Content.Creatures.Geometry;
using Morvanta.Engine.Rendering;

namespace Morvanta.Content.Creatures;

/// <summary>
/// The creatures' meshes, built once per process and shared by every copy of a template (renderers keep their
/// own blend weights, and nothing edits the mesh data).
/// </summary>
public static class CreatureMeshes
{
    private static readonly Lazy<Mesh[]> CellParts = new(() => CellModel.Build().Select((g, i) => g.ToMesh("Organelle" + i)).ToArray());
    private static readonly Lazy<Mesh> CellSoup = new(() => CellModel.Soup().ToMesh("CellSoup"));
    private static readonly Lazy<Mesh> JellyBell = new(() => JellyFishModel.Bell().ToMesh("JellyBell"));
    private static readonly Lazy<Mesh> JellyTentacles = new(() => JellyFishModel.Tentacles().ToMesh("JellyTentacles"));
    private static readonly Lazy<Mesh> Agnatha = new(() => Fish("Agnatha", FishBodies.Agnatha, FishBodies.AgnathaLarva, FishBodies.AgnathaAdult));
    private static readonly Lazy<Mesh> SmallFish = new(() => Fish("SmallFish", FishBodies.SmallFish, FishBodies.Fugu));
    private static readonly Lazy<Mesh> CatFish = new(() => Fish("CatFish", FishBodies.CatToFighter, FishBodies.FighterFish, FishBodies.CatFish));
    private static readonly Lazy<Mesh> FighterFish = new(() => Fish("FighterFish", FishBodies.Tetrapod, FishBodies.FighterFish));
    private static readonly Lazy<Mesh> ReptileBody = new(() => ReptileModel.Body().ToMesh("ReptileBody"));
    private static readonly Lazy<Mesh[]> ReptileLegs = new(() => Enumerable.Range(0, 4).Select(i => ReptileModel.Leg(i).ToMesh("ReptileLeg" + i)).ToArray());
    private static readonly Lazy<Mesh> ApeTorso = new(() => ApeModel.Torso().ToMesh("ApeTorso"));
    private static readonly Lazy<Mesh> ApeFace = new(() => ApeModel.Face().ToMesh("ApeFace"));
    private static readonly Lazy<Mesh> ApeSkin = new(() => ApeModel.Muzzle().ToMesh("ApeMuzzle"));
    private static readonly Lazy<Mesh> ApeArm = new(() => ApeModel.Limb(arm: true).ToMesh("ApeArm"));
    private static readonly Lazy<Mesh> ApeLeg = new(() => ApeModel.Limb(arm: false).ToMesh("ApeLeg"));

    /// <summary>The ten organelles in material-slot order.</summary>
    public static IReadOnlyList<Mesh> Cell => CellParts.Value;

    public static Mesh Soup => CellSoup.Value;

    public static Mesh JellyFishBell => JellyBell.Value;

    public static Mesh JellyFishTentacles => JellyTentacles.Value;

    /// <summary>Base: the eel-like body; target 0: the larva; target 1: the adult.</summary>
    public static Mesh AgnathaFish => Agnatha.Value;

    /// <summary>Base: the small fish; target 0: the puffed fugu.</summary>
    public static Mesh SmallToFugu => SmallFish.Value;

    /// <summary>Base: halfway; target 0: the fighter fish; target 1: the catfish.</summary>
    public static Mesh CatToFighter => CatFish.Value;

    /// <summary>Base: the four-legged fish; target 0: the fighter fish.</summary>
    public static Mesh FighterToReptile => FighterFish.Value;

    public static Mesh Reptile => ReptileBody.Value;

    public static IReadOnlyList<Mesh> ReptileLimbs => ReptileLegs.Value;

    public static Mesh ApeBody => ApeTorso.Value;

    public static Mesh ApeEyes => ApeFace.Value;

    public static Mesh ApeMuzzle => ApeSkin.Value;

    public static Mesh ApeArmMesh => ApeArm.Value;

    public static Mesh ApeLegMesh => ApeLeg.Value;

    private static Mesh Fish(string name, FishShape shape, params FishShape[] targets)
        => MorphGeometry.From(FishModel.Build(shape), targets.Select(FishModel.Build).ToArray()).ToMesh(name);
}
