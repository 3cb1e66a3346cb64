using System.Collections;
using Morvanta.Engine.Timing;
using Morvanta.Platform;
using Morvanta.Services;

namespace Morvanta.Screens;

/// <summary>
/// Links the system could not open: the player sees the address in a notice (and finds it on the clipboard where
/// the platform shares by copying), instead of a press that does nothing.
/// </summary>
public sealed partial class StoreScript
{
    public const float UnopenedLinkSeconds = 8f;

    /// <summary>Where an address that could not be opened is shown, set in the scene.</summary>
    public ShareNotice? linkNotice;

    /// <summary>The longest address shown in the notice; a longer one is cut (the clipboard has it whole).</summary>
    public const int ShownAddressLength = 40;

    /// <summary>The notice text for an address the system could not open: the address without its query, cut to fit.</summary>
    public static string UnopenedLinkMessage(string address, bool copied)
    {
        ArgumentNullException.ThrowIfNull(address);
        var shown = address.Split('?')[0];
        if (shown.Length > ShownAddressLength)
        {
            shown = shown[..(ShownAddressLength - 3)] + "...";
        }

        return copied
            ? $"The link could not be opened. Its address is on the clipboard:\n{shown}"
            : $"The link could not be opened:\n{shown}";
    }

    private void Open(string address)
    {
        Task<UrlOpenOutcome> opening = urlOpener.Open(address);
        if (opening.IsCompleted)
        {
            Explain(opening.Result, address);
        }
        else
        {
            StartCoroutine(ExplainOnceDone(opening, address));
        }
    }

    private IEnumerator ExplainOnceDone(Task<UrlOpenOutcome> opening, string address)
    {
        yield return new WaitUntil(() => opening.IsCompleted);
        Explain(opening.IsCompletedSuccessfully ? opening.Result : UrlOpenOutcome.Failed, address);
    }

    private void Explain(UrlOpenOutcome outcome, string address)
    {
        if (outcome != UrlOpenOutcome.Failed || linkNotice is not { IsDestroyed: false } notice)
        {
            return;
        }

        bool copied = NativeSharing.shareSheet?.Share(address, ShareSubject, ShareChooser) == ShareOutcome.CopiedToClipboard;
        notice.Show(UnopenedLinkMessage(address, copied), UnopenedLinkSeconds);
    }
}
