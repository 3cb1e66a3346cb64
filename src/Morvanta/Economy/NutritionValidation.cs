namespace Morvanta.Economy;

/// <summary>The game's one nutrition record.</summary>
public sealed class NutritionValidation(NutritionEconomyTuning tuning) : NutritionBaseValidation(tuning);
