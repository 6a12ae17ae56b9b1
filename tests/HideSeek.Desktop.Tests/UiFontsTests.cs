using HideSeek.Desktop.UI;
using HideSeek.Game.Content;

namespace HideSeek.Desktop.Tests;

/// <summary>The window's text comes from the fonts shipped in the content folder, whatever the system has installed.</summary>
public sealed class UiFontsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hideseek-fonts-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_fonts_are_the_content_folders_own()
    {
        // The build copies the content next to the program, as a player's install has it.
        string shipped = Path.Combine(AppContext.BaseDirectory, "content");
        var files = UiFonts.Find(null);

        Assert.NotNull(files);
        Assert.Equal(Path.Combine(shipped, UiFontFiles.Folder, UiFontFiles.RegularFile), files.regular);
        Assert.Equal(Path.Combine(shipped, UiFontFiles.Folder, UiFontFiles.BoldFile), files.bold);
        Assert.True(new UiFonts(files).hasTrueType);
        Assert.True(File.Exists(Path.Combine(shipped, UiFontFiles.Folder, "LICENSE")));
    }

    [Fact]
    public void A_content_folder_with_a_broken_font_draws_with_the_built_in_one()
    {
        string fonts = Path.Combine(_folder, UiFontFiles.Folder);
        Directory.CreateDirectory(fonts);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "content", UiFontFiles.Folder, UiFontFiles.RegularFile), Path.Combine(fonts, UiFontFiles.RegularFile));
        File.WriteAllText(Path.Combine(fonts, UiFontFiles.BoldFile), "not a font");

        Assert.Null(UiFonts.Find(_folder));
        Assert.False(new UiFonts(null).hasTrueType);
    }
}
