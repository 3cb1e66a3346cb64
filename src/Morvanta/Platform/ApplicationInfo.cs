namespace Morvanta.Platform;

/// <summary>Settings of the installed application that the game hands to its services.</summary>
/// <param name="AdApplicationKey">The ad network's application key: eight hexadecimal characters.</param>
public sealed record ApplicationInfo(string AdApplicationKey)
{
    /// <summary>The key of this game's ad network account, used when no other key is configured.</summary>
    public const string DefaultAdApplicationKey = "85460dcd";

    /// <summary>Whether <see cref="AdApplicationKey"/> has the form the ad network accepts.</summary>
    public bool HasValidAdApplicationKey =>
        AdApplicationKey.Length == 8 && AdApplicationKey.All(char.IsAsciiHexDigit);
}
