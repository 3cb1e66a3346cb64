using Morvanta.Platform;

namespace Morvanta.Tests.Services;

/// <summary>A platform whose application settings name every address the links can open.</summary>
internal static class ConfiguredLinks
{
    public static readonly LinkAddresses Addresses = new(
        "https://morvanta.example/privacy", "https://morvanta.example/help", "support@morvanta.example", "https://store.morvanta.example/app/morvanta");

    public static GamePlatform On(GamePlatform platform) =>
        platform with { Application = platform.Application with { Links = Addresses } };
}
