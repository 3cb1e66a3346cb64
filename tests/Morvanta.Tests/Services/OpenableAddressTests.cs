/*
 * Checks which addresses OpenableAddress.TryParse accepts: http, https and mailto pass, while the
 * other schemes, bare paths, option-like text, embedded white space, a missing host and empty text
 * are refused. The last test shows that the recording opener refuses as well, instead of noting
 * down whatever it is given.
 */
using Morvanta.Platform;
using Morvanta.Testing;

namespace Morvanta.Tests.Services;

public sealed class OpenableAddressTests
{
    [Theory]
    [InlineData("https://morvanta.example/help")]
    [InlineData("http://morvanta.example/privacy?x=1&y=2")]
    [InlineData("mailto:support@morvanta.example?subject=Morvanta%20-%20Support%20Request")]
    public void Web_and_mail_addresses_may_be_opened(string address) => Assert.True(OpenableAddress.TryParse(address, out _));

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://morvanta.example/")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("https://morvanta.example/a b")]
    [InlineData("https://morvanta.example/\n--new-window")]
    [InlineData("https:///no-host")]
    [InlineData("")]
    public void Anything_else_is_refused_with_a_log_line(string address)
    {
        using var log = new LogCapture();

        Assert.False(OpenableAddress.TryParse(address, out _));
        // Exactly one refusal line is required, so neither a silent refusal nor a repeated one
        // passes. Other log lines do not matter.
        Assert.Single(log.Messages(), w => w.StartsWith("Refused to open", StringComparison.Ordinal));
    }

    [Fact]
    public void The_headless_opener_refuses_a_file_address()
    {
        var opener = new RecordingUrlOpener();

        opener.Open("file:///home/player/.ssh/id_rsa");

        Assert.Empty(opener.Opened);
    }
}
