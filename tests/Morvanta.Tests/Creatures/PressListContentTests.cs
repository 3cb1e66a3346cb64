/*
 * Checks the press lists that give each stage its texts and progress values. The Lists table pairs
 * a list with the presses its stage takes, and PressLists.Load reads it from PressLists.Folder.
 * The last test points that shared folder at damaged files.
 */
using Morvanta.Content.Creatures;
using Morvanta.Creatures;

namespace Morvanta.Tests.Creatures;

public class PressListContentTests
{
    public static TheoryData<string, int> Lists => new()
    {
        { PressLists.Cell, 20 },
        { PressLists.Egg, 30 },
        { PressLists.Snake, 50 },
        { PressLists.SmallFish, 30 },
        { PressLists.CatFish, 50 },
        { PressLists.FighterFish, 50 },
        { PressLists.Reptile, 50 },
        { PressLists.Ape, 40 },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Every_press_of_every_stage_has_an_entry_naming_its_change(string name, int presses)
    {
        var list = PressLists.Load(name);

        // A list may hold more entries than its stage has presses, but the spare ones need a text
        // too.
        Assert.True(list.Count >= presses, $"{name} has {list.Count} entries for {presses} presses");
        Assert.All(list, e => Assert.False(string.IsNullOrWhiteSpace(e!.infoText)));
    }

    /// <summary>Every list but the cell's, which reveals organelles one by one instead of climbing in percent.</summary>
    public static TheoryData<string, int> ClimbingLists
    {
        get
        {
            var lists = new TheoryData<string, int>();
            foreach (var row in Lists.Where(row => (string)row[0] != PressLists.Cell))
            {
                lists.Add((string)row[0], (int)row[1]);
            }

            return lists;
        }
    }

    [Theory]
    [MemberData(nameof(ClimbingLists))]
    public void Later_stage_lists_climb_to_one_hundred_percent(string name, int presses)
    {
        var list = PressLists.Load(name);
        var percents = list.Take(presses).Select(e => ProgressPercent.ForStage(e!.progress)).ToList();
        // Comparing the list with its sorted self allows equal neighbours but no fall. Entries
        // beyond the stage's presses are left out, so the last press itself must reach 100.
        Assert.Equal(percents.Order(), percents);
        Assert.Equal(100, percents[^1]);
    }

    [Fact]
    public void Cell_list_reveals_each_organelle_fully()
    {
        var list = PressLists.Load(PressLists.Cell);

        Assert.All(list, e => Assert.InRange((int)e!.cellControllerEnum, 0, 9));
        // In the cell's list a progress of 0 means fully revealed, so ten different parts must
        // each reach it at least once.
        Assert.Equal(10, list.Where(e => e!.progress == 0f).Select(e => e!.cellControllerEnum).Distinct().Count());
    }

    /// <summary>
    /// Three kinds of damage: text that does not parse, an unknown enum name, and valid JSON that
    /// yields no list at all.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[{\"cellControllerEnum\": \"WINGS\", \"infoText\": \"x\", \"progress\": 1}]")]
    [InlineData("null")]
    public void Damaged_list_gives_an_empty_list(string text)
    {
        string folder = Directory.CreateTempSubdirectory().FullName;
        string previous = PressLists.Folder;
        try
        {
            File.WriteAllText(Path.Combine(folder, "broken.json"), text);
            PressLists.Folder = folder;
            Assert.Empty(PressLists.Load("broken"));
            Assert.Empty(PressLists.Load("missing"));
        }
        finally
        {
            // The folder is class-wide, so it is put back even after a failed assertion; otherwise
            // later loads would look in a deleted folder.
            PressLists.Folder = previous;
            Directory.Delete(folder, recursive: true);
        }
    }
}
