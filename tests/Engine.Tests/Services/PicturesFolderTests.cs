/*
 * Checks how the pictures folder is chosen from a variable, the text of a user directory list and
 * the home folder.
 */
using Engine.Services.Screenshots;

namespace Engine.Tests.Services;

public sealed class PicturesFolderTests
{
    /// <summary>
    /// An absolute variable is taken as it is. Without one, the XDG_PICTURES_DIR line counts, with
    /// $HOME replaced: "$HOME/Pictures" gives /home/ann/Pictures. Null means that no usable folder
    /// was found.
    /// </summary>
    [Theory]
    [InlineData("/home/ann/Bilder", null, "/home/ann", "/home/ann/Bilder")]
    [InlineData(null, "# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Pictures\"\n", "/home/ann", "/home/ann/Pictures")]
    [InlineData(null, "XDG_PICTURES_DIR=\"/data/photos\"", "/home/ann", "/data/photos")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/\"", "/home/ann", null)] // set to the home folder: none
    [InlineData(null, "XDG_PICTURES_DIR=\"Pictures\"", "/home/ann", null)] // not absolute
    [InlineData("relative/pictures", null, "/home/ann", null)]
    [InlineData(null, null, "/home/ann", null)]
    public void The_pictures_folder_follows_the_user_directory_rules(string? variable, string? userDirs, string? home, string? expected)
        => Assert.Equal(expected, PicturesFolder.Locate(variable, userDirs, home));
}
