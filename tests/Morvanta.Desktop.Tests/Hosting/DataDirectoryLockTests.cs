/*
 * Takes the data dir lock several times within one process and checks who gets it. Acquire reports
 * a refusal through its result, with Error set and Lock null, so the tests compare results and
 * expect no exception. A lock is held until its Lock is disposed.
 */
using Morvanta.Desktop.Hosting;
using Morvanta.Desktop.Tests.Support;

namespace Morvanta.Desktop.Tests.Hosting;

/// <summary>The data dir's lock, taken and released in this process.</summary>
[Collection(NoParallelChildrenCollection.Name)]
public sealed class DataDirectoryLockTests
{
    [Fact]
    public void The_lock_is_exclusive_until_released()
    {
        using var folder = new TemporaryDirectory();

        var first = DataDirectoryLock.Acquire(folder.Path);
        var second = DataDirectoryLock.Acquire(folder.Path);
        // Must come between the second and third attempt: the second shows the refusal, the third
        // that disposal frees the folder.
        first.Lock!.Dispose();
        var third = DataDirectoryLock.Acquire(folder.Path);

        Assert.NotNull(second.Error);
        Assert.Null(second.Lock);
        Assert.True(third.Lock is not null, third.Error);
        third.Lock!.Dispose();
    }

    [Fact]
    public void Removing_or_replacing_the_lock_file_does_not_free_the_data_dir()
    {
        using var folder = new TemporaryDirectory();
        var first = DataDirectoryLock.Acquire(folder.Path);

        File.Delete(folder.File(DataDirectoryLock.FileName));
        var afterRemoval = DataDirectoryLock.Acquire(folder.Path);
        // Puts a new file under the same name, so a lock resting on the deleted file alone would
        // let the next attempt through.
        File.WriteAllText(folder.File(DataDirectoryLock.FileName), "1\n");
        var afterReplacing = DataDirectoryLock.Acquire(folder.Path);
        // Released before the assertions, so a failing one does not leave the folder locked.
        first.Lock!.Dispose();

        Assert.True(afterRemoval.InUse, afterRemoval.Error);
        Assert.True(afterReplacing.InUse, afterReplacing.Error);
    }
}
