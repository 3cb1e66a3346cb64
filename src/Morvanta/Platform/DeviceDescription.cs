namespace Morvanta.Platform;

/// <summary>The kinds of device the game can run on.</summary>
public enum DeviceType
{
    Unknown,
    Handheld,
    Console,
    Desktop,
}

/// <summary>What the game tells support about the device: its kind and its model text.</summary>
public sealed record DeviceDescription(DeviceType Type, string Model)
{
    /// <summary>The description used when the platform gives none.</summary>
    public static DeviceDescription Headless { get; } = new(DeviceType.Desktop, "headless");
}
