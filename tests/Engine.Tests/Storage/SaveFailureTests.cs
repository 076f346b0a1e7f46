/*
 * Makes saves fail through the file system itself and checks that the store keeps its values in
 * memory, returns false from Save, describes the cause in SaveProblem and logs it. Stores built
 * directly on a folder write to the same host log, which is why the log is cleared before the part
 * under test. Two further tests cover the timed save and the lock that keeps a data folder to one
 * holder.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>When progress cannot be written the game goes on, the caller learns it, and the log says why once.</summary>
public sealed class SaveFailureTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_file_where_the_data_folder_should_be_is_reported_once_and_again_at_quit()
    {
        // A plain file occupies the path, so creating a folder there must fail.
        string notAFolder = Path.Combine(host.DataFolder, "taken");
        File.WriteAllText(notAFolder, "a file");
        host.LogLines.Clear();

        var store = new PreferenceStore(notAFolder);
        store.SetInt("Money", 10);
        Assert.False(store.Save());
        store.SetInt("Money", 20);
        Assert.False(store.Save());

        Assert.Equal(20, store.GetInt("Money"));
        Assert.True(store.HasUnsavedChanges);
        Assert.Contains("cannot be created", store.SaveProblem);
        var errors = host.LogLines.Entries.Where(e => e.Level == LogLevel.Error).ToList();
        // Two saves failed for the same reason, yet only the first is logged.
        Assert.Single(errors);
        Assert.StartsWith("Progress cannot be saved", errors[0].PlainMessage);

        store.Dispose();
        var atQuit = Assert.Single(host.LogLines.Entries, e => e.PlainMessage.Contains("at quit"));
        Assert.Equal(LogLevel.Error, atQuit.Level);
        Assert.Contains(store.FilePath, atQuit.PlainMessage);
        Assert.Contains("cannot be created", atQuit.PlainMessage);
    }

    [Fact]
    public void A_full_disk_fails_the_save_without_leaving_a_temporary_file_and_the_next_save_catches_up()
    {
        var store = host.Preferences;
        store.SetInt("Money", 1);
        Assert.True(store.Save());
        // The temporary file of the next save lands on a device that is always full.
        string temporary = store.FilePath + ".tmp";
        // Writes through this link fail as they would on a full disk. It needs a system that has
        // /dev/full, such as Linux.
        File.CreateSymbolicLink(temporary, "/dev/full");
        host.LogLines.Clear();

        store.SetInt("Money", 2);
        Assert.False(store.Save());

        // If the link stayed behind, the retry below would write to the full device again.
        Assert.False(Path.Exists(temporary));
        Assert.Contains(host.LogLines.Entries, e => e.Level == LogLevel.Error && e.PlainMessage.Contains(store.FilePath));
        Assert.Equal(1, new PreferenceStore(host.DataFolder).GetInt("Money"));
        // No value is set in between: the failed save must have kept the change pending.
        Assert.True(store.Save());
        Assert.Null(store.SaveProblem);
        Assert.Equal(2, new PreferenceStore(host.DataFolder).GetInt("Money"));
    }

    [Fact]
    public void A_change_is_on_the_disk_a_second_later_even_while_the_game_is_paused()
    {
        // Game time stands still at scale zero, so the delay before saving has to be counted in
        // real time: nothing after 0.9 s, written by 1.1 s.
        Time.TimeScale = 0f;
        host.Preferences.SetInt("Coins", 40);
        host.StepSeconds(0.9f);
        Assert.False(File.Exists(host.Preferences.FilePath));

        host.StepSeconds(0.2f);
        Assert.Equal(40, new PreferenceStore(host.DataFolder).GetInt("Coins"));
        Assert.False(host.Preferences.HasUnsavedChanges);
    }

    [Fact]
    public void A_second_holder_cannot_lock_a_data_folder_until_the_first_lets_go()
    {
        using (var first = DataFolderLock.TryAcquire(host.DataFolder, out bool firstBlocked, out _))
        {
            Assert.NotNull(first);
            Assert.False(firstBlocked);
            // The lock also holds against a second attempt from the same process, and the out flag
            // tells that another holder is the reason.
            Assert.Null(DataFolderLock.TryAcquire(host.DataFolder, out bool secondBlocked, out _));
            Assert.True(secondBlocked);
        }
        using var again = DataFolderLock.TryAcquire(host.DataFolder, out _, out _);
        Assert.NotNull(again);
    }
}
