/*
 * Turns a running press count into the look of the cell and its background. Init loads the record,
 * copies its count and paints the saved cut-offs. Each GameUpdate then uses the count as the index
 * of a click entry, tweens that entry's organelle, shows the progress text and moves the count on
 * by one. The count lives in clickCounter and in the record, and a press writes both. Init has to
 * run before the first press, since it sets the total that presses are checked against.
 */
using Morvanta.Core;
using Morvanta.Engine.Core;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Rendering;
using Morvanta.Engine.Tweening;

namespace Morvanta.Creatures;

/// <summary>
/// The cell stage: each grow press reveals one organelle a step further by lowering its material's "_Cutoff";
/// some presses also thin the background plane. After the 20th press the stage hands over to the egg.
/// </summary>
public sealed class CellControllerManager : StageController
{
    public const string CutoffProperty = "_Cutoff";
    public const string TintOpacityKey = "TintOpacityValue";
    public const float DefaultTintOpacity = 255f;
    private const float BackgroundFadeStep = 0.1f;

    /// <summary>The ten organelle materials in slot order.</summary>
    public Material[] materials = [];

    public Material? planeBG;


    public CellControllerValidation? cellControllerValidation;

    /// <summary>
    /// Zero until Init fills it; with zero, GameUpdate takes even the first press for one past the
    /// end.
    /// </summary>
    public int totalClicks;
    public float tweenTime = 1f;
    public int clickCounter;

    public override int Total => Constants.CELL_TOTAL_CLICKS;

    public override int Counter => clickCounter;

    public float TintOpacityValue
    {
        get => DataManager.GetFloat(TintOpacityKey, DefaultTintOpacity);
        set => DataManager.SetFloat(TintOpacityKey, value);
    }

    public void Init()
    {
        cellControllerValidation = World.CellRecord();
        totalClicks = Constants.CELL_TOTAL_CLICKS;
        // Loading comes before the next lines because the count and the cut-offs painted by
        // SetDefaults are both read from the record's fields.
        cellControllerValidation?.LoadDataCellsController();
        clickCounter = cellControllerValidation?.clicks ?? 0;
        World.Coral()?.SetActive(false);
        SetDefaults();
    }

    public void GameUpdate()
    {
        if (clickCounter >= totalClicks)
        {
            Log.Debug("Game Over");
            return;
        }

        // The index is the number of presses made so far, so the first press takes entry 0. Past
        // the end of the list nothing is revealed or shown, yet the press still counts.
        CellControllerClickCounter? entry = clickCounter < cellControllerClickCounters.Count
            ? cellControllerClickCounters[clickCounter]
            : null;
        if (entry is not null)
        {
            MaterialUpdate(entry);
            float percent = ProgressPercent.ForCell(entry.progress);
            string text = ProgressPercent.Text(ProgressPercent.FormatCell(percent), entry.infoText);
            // A progress of 0.125 gives 87.5 per cent: the text keeps the fraction, while the cast
            // drops it and passes 87.
            World.ProgressText(text, (int)percent);
        }

        clickCounter++;
        if (cellControllerValidation is not null)
        {
            cellControllerValidation.clicks = clickCounter;
        }
    }

    /// <summary>The cell's completion text follows the set-up of the egg; its particles come alone.</summary>
    public void CompleteCellController() => ReportCompleted();

    public void Particle() => ReportParticles();

    /// <summary>The record's count is read straight from the store, so it is repaired before the record loads it.</summary>
    protected override string CounterKey => CellControllerBaseValidation.ClicksKeyOf(Record?.typeIndentifier);

    protected override int StoredCounter
    {
        // Without a stored value the record's m_clicks is used, and without a record 0.
        get => DataManager.GetInt(CounterKey, Record?.m_clicks ?? 0);
        set => DataManager.SetInt(CounterKey, value);
    }

    protected override StageHandOver HandOver => new(CompleteCellController, Particle);

    /// <summary>
    /// Falls back to a lookup in the world, so the counter key can be built while Init has not yet
    /// cached the record.
    /// </summary>
    private CellControllerValidation? Record => cellControllerValidation ?? World.CellRecord();

    protected override void RestoreCreature() => Init();

    protected override void PressCreature() => GameUpdate();

    public void SetDefaults()
    {
        float[] values = cellControllerValidation?.materialValues ?? [];
        // Stops at the shorter of the two arrays; without a record the values are empty and the
        // cut-offs stay as they are.
        for (int i = 0; i < materials.Length && i < values.Length; i++)
        {
            MaterialUpdateDefault(materials[i], values[i]);
        }

        if (planeBG is not null)
        {
            Color color = planeBG.GetColor(Material.ColorProperty);
            planeBG.SetColor(Material.ColorProperty, color with { A = TintOpacityValue });
        }
    }

    /// <summary>Tweens the entry's organelle toward its target cut-off; the inner organelles also thin the background.</summary>
    public void MaterialUpdate(CellControllerClickCounter entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        (int slot, bool fadesBackground) = entry.cellControllerEnum switch
        {
            CellControllerEnums.CILIA => (0, false),
            CellControllerEnums.LYSOSOME => (1, false),
            CellControllerEnums.CENTRIOLES => (2, false),
            CellControllerEnums.RIBOSOMES => (3, false),
            CellControllerEnums.GOLGI_APPARATUS => (4, false),
            CellControllerEnums.ENDOPLASMIC_RETICULUM => (5, true),
            CellControllerEnums.MITOCHONDRION => (6, true),
            CellControllerEnums.NUCLEOLUS => (9, true),
            CellControllerEnums.CTOPLASM => (8, true),
            CellControllerEnums.CELL_MEMBRANE => (7, true),
            _ => (-1, false),
        };
        // The slot indexes both materials and the record's materialValues, and it does not follow
        // the order of the cases: the nucleolus has 9 and the membrane 7. An enum value without a
        // case gives -1 and leaves before anything changes.
        if (slot < 0 || slot >= materials.Length)
        {
            return;
        }

        MaterialUpdate(materials[slot], entry.progress);
        if (cellControllerValidation is not null)
        {
            // The record takes the target at once, while the material is still on its way there,
            // so SetDefaults later paints the finished step.
            cellControllerValidation.materialValues[slot] = entry.progress;
        }

        if (fadesBackground)
        {
            BGOpacity();
        }
    }

    public void MaterialUpdate(Material material, float value)
    {
        ArgumentNullException.ThrowIfNull(material);
        // Starting from the material's present value lets a press during a running tween carry on
        // from what is on screen.
        float from = material.GetFloat(CutoffProperty);
        Tweener.Value(this, from, value, tweenTime, v => material.SetFloat(CutoffProperty, v));
    }

    public static void MaterialUpdateDefault(Material material, float value)
    {
        ArgumentNullException.ThrowIfNull(material);
        material.SetFloat(CutoffProperty, value);
    }

    public void BGOpacity()
    {
        if (planeBG is null)
        {
            return;
        }

        Color color = planeBG.GetColor(Material.ColorProperty);
        float alpha = color.A - BackgroundFadeStep;
        // The store gets the same alpha as the plane, which is how SetDefaults can put the thinned
        // background back.
        TintOpacityValue = alpha;
        planeBG.SetColor(Material.ColorProperty, color with { A = alpha });
    }

    public int GetClickCounter()
    {
        // The record's count wins when there is a record; otherwise the field keeps its value.
        clickCounter = cellControllerValidation?.clicks ?? clickCounter;
        return clickCounter;
    }

    public void SetClickCounter()
    {
        // Counts a press without revealing an organelle. The record is stepped by one as well, not
        // overwritten, so the two stay equal only if they were equal before.
        clickCounter++;
        if (cellControllerValidation is not null)
        {
            cellControllerValidation.clicks++;
        }
    }
}
