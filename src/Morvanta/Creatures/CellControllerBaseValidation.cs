using System.Globalization;
using Morvanta.Core;

namespace Morvanta.Creatures;

/// <summary>
/// The cell stage's saved record: its click counter and the last alpha cut-off of each of the ten organelle
/// materials, under the prefix "CellController_Data". The session save writes it; the reset deletes it.
/// </summary>
public abstract class CellControllerBaseValidation
{
    public const int MaterialCount = 10;

    /// <summary>The prefix of the record's keys.</summary>
    public const string DefaultPrefix = "CellController_Data";

    /// <summary>Cut-off that hides an organelle completely.</summary>
    public const float HiddenCutoff = 1.01f;

    public string typeIndentifier;

    public int clicks;

    public float[] materialValues = Enumerable.Repeat(HiddenCutoff, MaterialCount).ToArray();

    /// <summary>Authored default for <see cref="clicks"/> when nothing is stored.</summary>
    public int m_clicks;

    public float m_materialValues;

    private bool isLoaded;

    protected CellControllerBaseValidation()
    {
        typeIndentifier = DefaultPrefix;
    }

    public int Clicks => m_clicks;

    public float Material_Values
    {
        get => m_materialValues;
        set => m_materialValues = value;
    }

    private string ClicksKey => ClicksKeyOf(typeIndentifier);

    /// <summary>The counter key of a record with the given prefix (the built-in prefix when none is given).</summary>
    public static string ClicksKeyOf(string? prefix) => (prefix ?? DefaultPrefix) + "-Clicks";

    public virtual void LoadData() => LoadDataCellsController();

    public virtual void SaveData() => SaveDataCellsController();

    public virtual void DeleteData() => DeleteDataCellsController();

    public void LoadDataCellsController()
    {
        clicks = DataManager.GetInt(ClicksKey, m_clicks);
        for (int i = 0; i < MaterialCount; i++)
        {
            materialValues[i] = DataManager.GetFloat(MaterialKey(i), HiddenCutoff);
        }

        isLoaded = true;
    }

    /// <summary>
    /// Writes the record. A record that was never loaded holds no progress of its own (the cell stage did not run
    /// this session), so it leaves the stored values alone instead of overwriting them with defaults.
    /// </summary>
    public void SaveDataCellsController()
    {
        if (!isLoaded)
        {
            return;
        }

        DataManager.SetInt(ClicksKey, clicks);
        for (int i = 0; i < MaterialCount; i++)
        {
            DataManager.SetFloat(MaterialKey(i), materialValues[i]);
        }
    }

    /// <summary>Deletes the eleven keys; the record then counts as not loaded, so a later save cannot bring them back.</summary>
    public void DeleteDataCellsController()
    {
        isLoaded = false;
        DataManager.DeleteKey(ClicksKey);
        for (int i = 0; i < MaterialCount; i++)
        {
            DataManager.DeleteKey(MaterialKey(i));
        }
    }

    private string MaterialKey(int index) => MaterialKeyOf(typeIndentifier, index);

    /// <summary>The key of material <paramref name="index"/> of a record with the given prefix.</summary>
    public static string MaterialKeyOf(string prefix, int index) => prefix + "-Mat_" + index.ToString(CultureInfo.InvariantCulture);
}
