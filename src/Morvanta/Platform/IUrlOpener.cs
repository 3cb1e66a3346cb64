namespace Morvanta.Platform;

/// <summary>Hands an address to whatever the system opens it with (browser, store app, mail app).</summary>
public interface IUrlOpener
{
    /// <summary>Opens <paramref name="address"/>; an address the opener refuses is logged and nothing runs.</summary>
    void Open(string address);
}
