/*
 * Feeds small JSON texts to LinkAddresses.Read and checks which addresses come back and what is
 * logged. An address that is empty or absent reads as an empty string in silence, while one of the
 * wrong kind also reads as empty but leaves a warning naming its setting. One bad value must not
 * cost the valid ones beside it.
 */
using System.Text.Json;
using Morvanta.Engine.Logging;
using Morvanta.Platform;
using Morvanta.Testing;

namespace Morvanta.Tests.Services;

public sealed class LinkAddressesTests
{
    /// <summary>
    /// Values are raw JSON fragments with their quotes included, so that a case can also put in
    /// something that is not a string, such as 42.
    /// </summary>
    private static readonly Dictionary<string, string> Good = new()
    {
        ["privacyPolicy"] = "\"https://a.test/privacy\"",
        ["help"] = "\"https://a.test/help\"",
        ["supportMail"] = "\"help@a.test\"",
        ["storePage"] = "\"https://a.test/store\"",
    };

    [Fact]
    public void Configured_addresses_are_read_and_empty_or_missing_ones_stay_unoffered_without_a_word()
    {
        using var log = new LogCapture(LogLevel.Debug);

        var links = Read("""{ "links": { "privacyPolicy": "https://a.test/privacy", "help": "", "supportMail": "help@a.test" } }""");

        // Help is given as empty and the store page is not given at all, yet both come out the
        // same.
        Assert.Equal(new LinkAddresses("https://a.test/privacy", string.Empty, "help@a.test", string.Empty), links);
        // Here the whole links object is missing, not just its entries.
        Assert.Equal(LinkAddresses.None, Read("""{ "adApplicationKey": "85460dcd" }"""));
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    [Theory]
    [InlineData("privacyPolicy", "\"file:///etc/passwd\"")]
    [InlineData("privacyPolicy", "\"mailto:someone@a.test\"")]
    [InlineData("help", "\"javascript:alert(1)\"")]
    [InlineData("help", "42")]
    [InlineData("storePage", "\"https://a.test/with space\"")]
    [InlineData("supportMail", "\"https://a.test/\"")]
    [InlineData("supportMail", "\"help@a.test?body=x\"")]
    [InlineData("supportMail", "\"no-at-sign\"")]
    public void A_value_that_is_not_its_kind_of_address_is_logged_and_dropped_and_the_others_are_kept(string name, string value)
    {
        using var log = new LogCapture(LogLevel.Debug);
        // Works on a copy, because Good is static and shared by all the cases.
        var given = new Dictionary<string, string>(Good) { [name] = value };

        var links = Read("{ \"links\": { " + string.Join(", ", given.Select(p => $"\"{p.Key}\": {p.Value}")) + " } }");

        // Maps the result back to the setting names, so the case can look up its own entry and
        // compare the rest.
        var read = new Dictionary<string, string>
        {
            ["privacyPolicy"] = links.PrivacyPolicy,
            ["help"] = links.Help,
            ["supportMail"] = links.SupportMail,
            ["storePage"] = links.StorePage,
        };
        Assert.Equal(string.Empty, read[name]);
        // Trim takes off the JSON quotes that Good carries.
        Assert.All(Good.Keys.Where(key => key != name), key => Assert.Equal(Good[key].Trim('"'), read[key]));
        Assert.Contains(log.Messages(LogLevel.Warning), line => line.Contains("links." + name, StringComparison.Ordinal));
    }

    private static LinkAddresses Read(string json)
    {
        // The document is disposed on return, so the result must hold strings of its own and not
        // elements of the document.
        using var document = JsonDocument.Parse(json);
        return LinkAddresses.Read(document.RootElement, "application.json");
    }
}
