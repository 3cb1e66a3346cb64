/*
 * Keeps the nutrition record in the preference store. Key builds each key from the record's name
 * and a StoredField member, so loading, saving and deleting agree on the same strings. LoadData
 * fills the live lower-case fields and falls back to the upper-case tuning properties, while
 * SaveData writes the live fields back. The constructor fills none of those live amounts, levels
 * or multipliers, so LoadData has to run before SaveData or an upgrade step, or default values
 * would be written over a saved game.
 */
using Morvanta.Core;
using Morvanta.Engine.Logging;

namespace Morvanta.Economy;

public abstract partial class NutritionBaseValidation
{
    /// <summary>The stored fields in table order; each name is its key's suffix.</summary>
    private enum StoredField
    {
        /// <summary>
        /// Member names are part of the saved data: with the default prefix this one is stored
        /// under "NutritionData-LevelNumberMaxLimit". Renaming a member, even to change the
        /// spelling "Mutiplier", makes existing saves unreadable under the new key, and the load
        /// then falls back to the tuning figure. The numeric values are not stored.
        /// </summary>
        LevelNumberMaxLimit,
        ValueMutiplierMaxLimit,
        ValueMaxLimit,
        CostMutiplierMaxLimit,
        CostMaxLimit,
        LevelNumberFastRefill,
        ValueMutiplierFastRefill,
        ValueFastRefill,
        CostMutiplierFastRefill,
        CostFastRefill,
        LevelNumberOfflineRefill,
        ValueMutiplierOfflineRefill,
        ValueOfflineRefill,
        CostMutiplierOfflineRefill,
        CostOfflineRefill,
        CurrentNutrition,
        TotalNutrition,
        IncrementNutrition,
        OfflineNutrition,
    }

    /// <summary>Reads the nineteen keys in order; a missing key gives the new-game value.</summary>
    public void LoadData()
    {
        levelNumberMaxLimit = DataManager.GetInt(Key(StoredField.LevelNumberMaxLimit), LevelNumberMaxLimit);
        valueMultiplierMaxLimit = LoadMultiplier(StoredField.ValueMutiplierMaxLimit, ValueMutiplierMaxLimit);
        valueMaxLimit = RecordAmounts.Load(Key(StoredField.ValueMaxLimit), ValueMaxLimit);
        costMultiplierMaxLimit = LoadMultiplier(StoredField.CostMutiplierMaxLimit, CostMutiplierMaxLimit);
        costMaxLimit = RecordAmounts.Load(Key(StoredField.CostMaxLimit), CostMaxLimit);

        levelNumberFastRefill = DataManager.GetInt(Key(StoredField.LevelNumberFastRefill), LevelNumberFastRefill);
        valueMultiplierFastRefill = LoadMultiplier(StoredField.ValueMutiplierFastRefill, ValueMutiplierFastRefill);
        valueFastRefill = RecordAmounts.Load(Key(StoredField.ValueFastRefill), ValueFastRefill);
        costMultiplierFastRefill = LoadMultiplier(StoredField.CostMutiplierFastRefill, CostMutiplierFastRefill);
        costFastRefill = RecordAmounts.Load(Key(StoredField.CostFastRefill), CostFastRefill);

        levelNumberOfflineRefill = DataManager.GetInt(Key(StoredField.LevelNumberOfflineRefill), LevelNumberOfflineRefill);
        // Goes through the range check because the upgrade step multiplies by this number; a NaN
        // or negative value would carry into each later offered refill.
        valueMultiplierOfflineRefill = LoadMultiplier(StoredField.ValueMutiplierOfflineRefill, ValueMutiplierOfflineRefill);
        valueOfflineRefill = RecordAmounts.Load(Key(StoredField.ValueOfflineRefill), ValueOfflineRefill);
        costMultiplierOfflineRefill = LoadMultiplier(StoredField.CostMutiplierOfflineRefill, CostMutiplierOfflineRefill);
        costOfflineRefill = RecordAmounts.Load(Key(StoredField.CostOfflineRefill), CostOfflineRefill);

        currentNutrition = RecordAmounts.Load(Key(StoredField.CurrentNutrition), CurrentNutrition);
        totalNutrition = RecordAmounts.Load(Key(StoredField.TotalNutrition), TotalNutrition);
        incrementNutrition = RecordAmounts.Load(Key(StoredField.IncrementNutrition), IncrementNutrition);
        offlineNutrition = RecordAmounts.Load(Key(StoredField.OfflineNutrition), OfflineNutrition);
    }

    /// <summary>Writes the nineteen keys in order.</summary>
    public void SaveData()
    {
        DataManager.SetInt(Key(StoredField.LevelNumberMaxLimit), levelNumberMaxLimit);
        // Multipliers are stored along with the amounts, so once a record is saved its own
        // multiplier wins over a later change of the tuning, until the key is deleted.
        DataManager.SetFloat(Key(StoredField.ValueMutiplierMaxLimit), valueMultiplierMaxLimit);
        RecordAmounts.Save(Key(StoredField.ValueMaxLimit), valueMaxLimit);
        DataManager.SetFloat(Key(StoredField.CostMutiplierMaxLimit), costMultiplierMaxLimit);
        RecordAmounts.Save(Key(StoredField.CostMaxLimit), costMaxLimit);

        DataManager.SetInt(Key(StoredField.LevelNumberFastRefill), levelNumberFastRefill);
        DataManager.SetFloat(Key(StoredField.ValueMutiplierFastRefill), valueMultiplierFastRefill);
        RecordAmounts.Save(Key(StoredField.ValueFastRefill), valueFastRefill);
        DataManager.SetFloat(Key(StoredField.CostMutiplierFastRefill), costMultiplierFastRefill);
        RecordAmounts.Save(Key(StoredField.CostFastRefill), costFastRefill);

        DataManager.SetInt(Key(StoredField.LevelNumberOfflineRefill), levelNumberOfflineRefill);
        DataManager.SetFloat(Key(StoredField.ValueMutiplierOfflineRefill), valueMultiplierOfflineRefill);
        RecordAmounts.Save(Key(StoredField.ValueOfflineRefill), valueOfflineRefill);
        DataManager.SetFloat(Key(StoredField.CostMutiplierOfflineRefill), costMultiplierOfflineRefill);
        RecordAmounts.Save(Key(StoredField.CostOfflineRefill), costOfflineRefill);

        RecordAmounts.Save(Key(StoredField.CurrentNutrition), currentNutrition);
        RecordAmounts.Save(Key(StoredField.TotalNutrition), totalNutrition);
        RecordAmounts.Save(Key(StoredField.IncrementNutrition), incrementNutrition);
        RecordAmounts.Save(Key(StoredField.OfflineNutrition), offlineNutrition);
    }

    /// <summary>Removes the nineteen keys in order.</summary>
    public void DeleteData()
    {
        // Walks the enum itself, so a new member is deleted without a change here, whereas
        // LoadData and SaveData each need a line for it. Only the stored keys go: the live fields
        // keep their values, and a SaveData before the next LoadData would write them back.
        foreach (var field in Enum.GetValues<StoredField>())
        {
            DataManager.DeleteKey(Key(field));
        }
    }

    /// <summary>A stored multiplier, or the tuning one when the stored number is not finite or below zero.</summary>
    private float LoadMultiplier(StoredField field, float tuningMultiplier)
    {
        string key = Key(field);
        float stored = DataManager.GetFloat(key, tuningMultiplier);
        // IsFinite turns away NaN and both infinities. Zero passes: with a tuning multiplier of 2,
        // a stored 0 gives 0 but a stored -1.5 gives 2.
        if (float.IsFinite(stored) && stored >= 0f)
        {
            return stored;
        }

        // Only the returned value is replaced. The bad number stays in the store until SaveData
        // overwrites it, so each load before that logs this again.
        Log.Warning($"Preference \"{key}\" holds {stored}, not a multiplier; using {tuningMultiplier}.");
        return tuningMultiplier;
    }

    /// <summary>
    /// The name is read on every call, so changing it between a load and a save moves the record to
    /// a different set of keys.
    /// </summary>
    private string Key(StoredField field) => name + field.ToString();
}
