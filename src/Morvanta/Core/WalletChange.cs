namespace Morvanta.Core;

/// <summary>One change of the <see cref="CellWallet"/>: the amount it holds now and the cells the change earned (zero for a spend or a set).</summary>
public readonly record struct WalletChange(IdleCurrency Amount, IdleCurrency Earned);
