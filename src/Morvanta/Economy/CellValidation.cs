namespace Morvanta.Economy;

/// <summary>The game's one cell economy record.</summary>
public sealed class CellValidation(CellEconomyTuning tuning) : BaseValidation(tuning);
