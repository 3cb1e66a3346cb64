using System.Diagnostics.CodeAnalysis;
using Morvanta.Core;

namespace Morvanta.Economy;

/// <summary>
/// The cell economy: the grow track (grows made, the next grow figure, the income reached), the cell-upgrade track
/// (cells per tap now and next, and the next upgrade's cost) and the years of evolution left. Holds no wallet.
/// </summary>
[SuppressMessage("Design", "CA1051:Do not declare visible instance fields", Justification = "Data asset fields.")]
public abstract class BaseValidation : IValidation
{
    public const string CellDataPrefix = "CellData";

    public const string LevelNumberKey = "-CellLevelNumber";
    public const string CostKey = "-CellCost";
    public const string EarningKey = "-CellEarning";
    public const string UpgradeLevelNumberKey = "-CellUpgradeLevelNumber";
    public const string CostUpgradeKey = "-CellCostUpgrade";
    public const string UpgradeKey = "-CellUpgrade";
    public const string GenerationKey = "-CellGeneration";
    public const string TotalYearsKey = "-TotalYears";

    private const float TapMultiplier = 10f;

    private readonly int m_levelNumberCells;
    private readonly float m_costCell;
    private readonly float m_earningCell;
    private readonly float m_multiplierCells;
    private readonly float m_earningDivisor;
    private readonly int m_levelNumberCellUpgrade;
    private readonly float m_cellUpgrade;
    private readonly float m_multiplierCellUpgrade;
    private readonly float m_costCellUpgrade;
    private readonly float m_costCellMultiplierUpgrade;

    /// <summary>Prefix of this record's preference keys.</summary>
    public string fileName = CellDataPrefix;

    /// <summary>Cells per tap of a new game, before the tap multiplier.</summary>
    public int defaultCellGeneration;

    public int cellLevelNumber;
    public IdleCurrency cellCost;
    public IdleCurrency cellEarning;
    public int cellUpgradeLevelNumber;
    public IdleCurrency cellUpgrade;
    public IdleCurrency costCellUpgrade;
    public IdleCurrency cellGeneration;

    /// <summary>The full span of evolution, 4,000,000,000 years as (40, 8); set by every load.</summary>
    public IdleCurrency TotalYears;

    /// <summary>Years of evolution still left.</summary>
    public IdleCurrency totalYears;

    /// <exception cref="ArgumentException">The figures would break the economy (a zero divisor, say).</exception>
    protected BaseValidation(CellEconomyTuning tuning)
    {
        ArgumentNullException.ThrowIfNull(tuning);
        if (tuning.FindProblem() is { } problem)
        {
            throw new ArgumentException($"Cell economy tuning is unusable: {problem}.", nameof(tuning));
        }

        m_levelNumberCells = tuning.LevelNumberCells;
        m_costCell = tuning.CellCost;
        m_earningCell = tuning.CellEarning;
        m_multiplierCells = tuning.MultiplierCells;
        m_earningDivisor = tuning.CellEarningDivisor;
        defaultCellGeneration = tuning.DefaultCellGeneration;
        m_levelNumberCellUpgrade = tuning.LevelNumberCellUpgrade;
        m_cellUpgrade = tuning.CellUpgrade;
        m_multiplierCellUpgrade = tuning.MultiplierCellUpgrade;
        m_costCellUpgrade = tuning.CostCellUpgrade;
        m_costCellMultiplierUpgrade = tuning.CostCellMultiplierUpgrade;
    }

    public int LevelNumberCells => m_levelNumberCells;

    public float MultiplierCells => m_multiplierCells;

    public float CellCost => m_costCell;

    public float CellEarning => m_earningCell;

    public float CellEarningDivisor => m_earningDivisor;

    public int LevelNumberCellUpgrade => m_levelNumberCellUpgrade;

    public float MultiplierCellUpgrade => m_multiplierCellUpgrade;

    public float CellUpgrade => m_cellUpgrade;

    public float CostCellUpgrade => m_costCellUpgrade;

    /// <summary>The cell upgrade's price growth a level from the tuned one: as tuned, unless the scene builder hands in a lowering.</summary>
    public Func<float, float> priceGrowth = growth => growth;

    public float CostCellMultiplierUpgrade => priceGrowth(m_costCellMultiplierUpgrade);

    /// <summary>Cells that one tap yields: the current yield times ten.</summary>
    public IdleCurrency TotalCellUpgrade => cellGeneration * TapMultiplier;

    /// <summary>Reads every live field; a missing key gives the new-game value.</summary>
    public virtual void LoadData()
    {
        cellLevelNumber = DataManager.GetInt(fileName + LevelNumberKey, m_levelNumberCells);
        cellCost = RecordAmounts.Load(fileName + CostKey, m_costCell);
        cellEarning = RecordAmounts.Load(fileName + EarningKey, m_earningCell);
        cellUpgradeLevelNumber = DataManager.GetInt(fileName + UpgradeLevelNumberKey, m_levelNumberCellUpgrade);
        costCellUpgrade = RecordAmounts.Load(fileName + CostUpgradeKey, m_costCellUpgrade);
        cellUpgrade = RecordAmounts.Load(fileName + UpgradeKey, m_cellUpgrade);
        cellGeneration = RecordAmounts.Load(fileName + GenerationKey, defaultCellGeneration);
        TotalYears = new IdleCurrency(40, 8);
        totalYears = RecordAmounts.Load(fileName + TotalYearsKey, TotalYears.GetStringForSave());
    }

    public void SaveData()
    {
        DataManager.SetInt(fileName + LevelNumberKey, cellLevelNumber);
        RecordAmounts.Save(fileName + CostKey, cellCost);
        RecordAmounts.Save(fileName + EarningKey, cellEarning);
        DataManager.SetInt(fileName + UpgradeLevelNumberKey, cellUpgradeLevelNumber);
        RecordAmounts.Save(fileName + CostUpgradeKey, costCellUpgrade);
        RecordAmounts.Save(fileName + UpgradeKey, cellUpgrade);
        RecordAmounts.Save(fileName + GenerationKey, cellGeneration);
        RecordAmounts.Save(fileName + TotalYearsKey, totalYears);
    }

    public void DeleteData()
    {
        foreach (string suffix in (string[])[LevelNumberKey, CostKey, EarningKey, UpgradeLevelNumberKey, CostUpgradeKey, UpgradeKey, GenerationKey, TotalYearsKey])
        {
            DataManager.DeleteKey(fileName + suffix);
        }
    }

    /// <summary>The grow step: one more grow, the income becomes the grow figure over the divisor, the figure grows.</summary>
    public void CalculateNextCost()
    {
        var cost = cellCost;
        cellLevelNumber++;
        cellEarning = cost / m_earningDivisor;
        cellCost = cost * m_multiplierCells;
    }

    /// <summary>The income the next grow will set.</summary>
    public IdleCurrency CellEarningNextDisplay() => cellCost / m_earningDivisor;

    /// <summary>The income gain of the next grow; zero when the next income is not higher.</summary>
    public IdleCurrency CellDifferenceDisplay() => (cellCost / m_earningDivisor) - cellEarning;

    /// <summary>The upgrade step: the offered yield becomes the current one; cost and next yield are multiplied.</summary>
    public void CalculateNextCost_CellUpgrade()
    {
        var offered = cellUpgrade;
        cellGeneration = offered;
        cellUpgradeLevelNumber++;
        costCellUpgrade *= CostCellMultiplierUpgrade;
        cellUpgrade = offered * m_multiplierCellUpgrade;
    }

    /// <summary>
    /// <paramref name="levels"/> upgrade steps at once, in closed form: the yield offered at the last of them becomes
    /// the current one, and cost and next yield are multiplied once per level. One level is the single step itself.
    /// </summary>
    public void CalculateNextCost_CellUpgrade(int levels)
    {
        if (levels <= 1)
        {
            if (levels == 1)
            {
                CalculateNextCost_CellUpgrade();
            }

            return;
        }

        var offered = cellUpgrade * UpgradeSeries.Power(m_multiplierCellUpgrade, levels - 1);
        cellGeneration = offered;
        cellUpgradeLevelNumber += levels;
        costCellUpgrade *= UpgradeSeries.Power(CostCellMultiplierUpgrade, levels);
        cellUpgrade = offered * m_multiplierCellUpgrade;
    }

    /// <summary>The prices of the cell-upgrade track from its next level on.</summary>
    public UpgradeSeries CellUpgradeSeries => new(costCellUpgrade, CostCellMultiplierUpgrade);

    /// <summary>The tap multiplier.</summary>
    public float DisplayMultplierCellUpgrade() => TapMultiplier;
}
