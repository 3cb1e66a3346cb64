using Morvanta.Core;

namespace Morvanta.Economy;

public abstract partial class NutritionBaseValidation
{
    /// <summary>The stored fields in table order; each name is its key's suffix.</summary>
    private enum StoredField
    {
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
        valueMultiplierMaxLimit = DataManager.GetFloat(Key(StoredField.ValueMutiplierMaxLimit), ValueMutiplierMaxLimit);
        valueMaxLimit = RecordAmounts.Load(Key(StoredField.ValueMaxLimit), ValueMaxLimit);
        costMultiplierMaxLimit = DataManager.GetFloat(Key(StoredField.CostMutiplierMaxLimit), CostMutiplierMaxLimit);
        costMaxLimit = RecordAmounts.Load(Key(StoredField.CostMaxLimit), CostMaxLimit);

        levelNumberFastRefill = DataManager.GetInt(Key(StoredField.LevelNumberFastRefill), LevelNumberFastRefill);
        valueMultiplierFastRefill = DataManager.GetFloat(Key(StoredField.ValueMutiplierFastRefill), ValueMutiplierFastRefill);
        valueFastRefill = RecordAmounts.Load(Key(StoredField.ValueFastRefill), ValueFastRefill);
        costMultiplierFastRefill = DataManager.GetFloat(Key(StoredField.CostMutiplierFastRefill), CostMutiplierFastRefill);
        costFastRefill = RecordAmounts.Load(Key(StoredField.CostFastRefill), CostFastRefill);

        levelNumberOfflineRefill = DataManager.GetInt(Key(StoredField.LevelNumberOfflineRefill), LevelNumberOfflineRefill);
        valueMultiplierOfflineRefill = DataManager.GetFloat(Key(StoredField.ValueMutiplierOfflineRefill), ValueMutiplierOfflineRefill);
        valueOfflineRefill = RecordAmounts.Load(Key(StoredField.ValueOfflineRefill), ValueOfflineRefill);
        costMultiplierOfflineRefill = DataManager.GetFloat(Key(StoredField.CostMutiplierOfflineRefill), CostMutiplierOfflineRefill);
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
        foreach (var field in Enum.GetValues<StoredField>())
        {
            DataManager.DeleteKey(Key(field));
        }
    }

    private string Key(StoredField field) => name + field.ToString();
}
