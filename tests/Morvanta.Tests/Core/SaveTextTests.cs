/*
 * Checks that a save exported by SaveText.Write survives a round trip through SaveText.Read after
 * its line ends and outer blank space change.
 */
using Morvanta.Core.SaveTransfer;
using Morvanta.Engine.Storage;

namespace Morvanta.Tests.Core;

public class SaveTextTests
{
    [Fact]
    public void A_save_pasted_with_other_line_ends_and_blank_space_around_it_reads_back_equal()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Sound", 1);
        // NaN and, below, a string with a comma in it are values that a text form could easily
        // lose.
        store.SetFloat("Scale_CatFish", float.NaN);
        store.SetString("user_total_cell", "0.5,12");
        var exportedAt = new DateTimeOffset(2026, 12, 24, 17, 5, 0, TimeSpan.FromHours(1));
        string text = SaveText.Write(store.TakeSnapshot(), exportedAt);

        SaveTextResult read = SaveText.Read("\r\n  " + text.ReplaceLineEndings("\r\n") + "\r\n\r\n");

        Assert.Null(read.Problem);
        Assert.Equal(store.TakeSnapshot(), read.Snapshot);
        Assert.Equal(exportedAt, read.ExportedAt);
    }
}
