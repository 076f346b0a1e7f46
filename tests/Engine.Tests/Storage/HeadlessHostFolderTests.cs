/*
 * Runs two headless hosts one after the other and checks that each gets its own data folder
 * directly under the system's temporary folder, that nothing saved by the first reaches the
 * second, and that disposing a host deletes its folder with all its contents.
 */
using Engine.Hosting;

namespace Engine.Tests.Storage;

public sealed class HeadlessHostFolderTests
{
    [Fact]
    public void Each_host_has_a_private_data_folder_of_its_own_that_goes_with_it()
    {
        string first, second;
        using (var host = new HeadlessHost())
        {
            first = host.DataFolder;
            host.Preferences.SetInt("Money", 1);
            host.Preferences.Save();
        }
        using (var host = new HeadlessHost())
        {
            second = host.DataFolder;
            Assert.False(host.Preferences.HasKey("Money"));
            if (!OperatingSystem.IsWindows())
            {
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(second));
            }
            // Whatever a test leaves inside is removed too.
            Directory.CreateDirectory(Path.Combine(second, "nested", "deeper"));
        }
        // Straight under the system's temporary folder: no folder is shared between hosts.
        Assert.NotEqual(first, second);
        // GetDirectoryName returns a path without a trailing slash, while GetTempPath may end in
        // one, so it is trimmed before the comparison.
        Assert.Equal(Path.GetFullPath(Path.GetTempPath()).TrimEnd('/'), Path.GetDirectoryName(second));
        Assert.False(Directory.Exists(first));
        Assert.False(Directory.Exists(second));
    }
}
