namespace Morvanta.Creatures;

/// <summary>
/// Body part a grow press completes: the cell's organelles (0-9), a jelly fish's parts (10-21) and a jawless
/// fish's parts (22-33). Only the cell stage acts on the value; elsewhere it labels the press.
/// </summary>
public enum CellControllerEnums
{
    CILIA = 0,
    LYSOSOME = 1,
    CENTRIOLES = 2,
    RIBOSOMES = 3,
    GOLGI_APPARATUS = 4,
    ENDOPLASMIC_RETICULUM = 5,
    MITOCHONDRION = 6,
    NUCLEOLUS = 7,
    CTOPLASM = 8,
    CELL_MEMBRANE = 9,
    STOMACH = 10,
    GONAD = 11,
    TESTIS = 12,
    TENTACLE = 13,
    MANUBRIUM_CANAL = 14,
    ORAL_ARMS = 15,
    RADIAL_CANAL = 16,
    MOUTH = 17,
    SUBUMBRELLA = 18,
    UMBRELLA = 19,
    SENSE_ORGAN = 20,
    MOUTH_JELLY = 21,
    EXTERNAL_GILL = 22,
    PORES_OF_SLIME_SACS = 23,
    CAUDAL = 24,
    NOSTRIL = 25,
    OLFACTORY_SAC = 26,
    BRAIN = 27,
    SPINAL_CORD = 28,
    NOTOCHORD = 29,
    PHARYNS = 30,
    TEETH_ON_TOUNGE = 31,
    LIVER = 32,
    HEART = 33,
}
