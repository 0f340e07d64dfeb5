/*
 * Exercises two sides of writing a picture to a path the caller chose: OutputFile.Problem, which
 * names in advance why a path cannot be written, and PngEncoder.Save, which puts the picture
 * there. Both theories choose their setup by a descriptive string and arrange the disk under a
 * folder of their own, made by the constructor and deleted by Dispose. The first compares the
 * folder tree before and after the call; the second plants a link or a pipe at the path and reads
 * back what the save left.
 */
using Platform.Art;
using Platform.Storage;

namespace Tests.Platform.Storage;

/// <summary>A file asked for outside the data folder (a screenshot): what cannot be written there is said before the
/// run, and what is written replaces a link or a pipe standing there, never writing through it.</summary>
public sealed class OutputFileTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "hexkitchen-output-" + Guid.NewGuid().ToString("N"));

    public OutputFileTests() => Directory.CreateDirectory(_root);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData("a new file", null)]
    [InlineData("a new file in folders yet to be made", null)]
    [InlineData("a file there", null)]
    [InlineData("a folder", "is a folder, not a file")]
    [InlineData("a path ending in a slash", "is a folder, not a file")]
    [InlineData("a file in place of its folder", "is a file, not a folder")]
    [InlineData("a named pipe", "cannot be replaced: it is a named pipe, not a regular file")]
    [InlineData("a device", "cannot be replaced: it is a device, not a regular file")]
    public void WhatCannotBeWrittenIsSaidAndNothingIsMade(string what, string? reason)
    {
        // The pipe comes from libc's mkfifo and the device is /dev/null, so these two cases are
        // checked on Linux only and pass at once elsewhere.
        if (!OperatingSystem.IsLinux() && what is "a named pipe" or "a device")
            return;
        string path = what switch
        {
            "a new file in folders yet to be made" => Path.Combine(_root, "shots", "today", "x.png"),
            "a folder" => _root,
            "a path ending in a slash" => Path.Combine(_root, "shots") + "/",
            "a file in place of its folder" => Path.Combine(_root, "file", "x.png"),
            "a device" => "/dev/null",
            _ => Path.Combine(_root, "x.png"),
        };
        if (what == "a file there")
            File.WriteAllText(path, "old");
        if (what == "a file in place of its folder")
            File.WriteAllText(Path.Combine(_root, "file"), "");
        if (what == "a named pipe")
            SpecialFiles.Fifo(path);
        // Taken after the setup, and sorted because enumeration order is not guaranteed: a
        // difference later is something the check itself made or removed, such as the missing
        // shots folder.
        var before = Directory.GetFileSystemEntries(_root, "*", SearchOption.AllDirectories).Order().ToList();

        string? problem = OutputFile.Problem(path);

        if (reason is null)
            Assert.Null(problem);
        else
            Assert.Contains(reason, problem);
        Assert.Equal(before, Directory.GetFileSystemEntries(_root, "*", SearchOption.AllDirectories).Order());
    }

    [Theory]
    [InlineData("a link to a file outside")]
    [InlineData("a named pipe")]
    public void AScreenshotReplacesWhatStandsAtItsPathAndWritesThroughNothing(string what)
    {
        if (!OperatingSystem.IsLinux() && what == "a named pipe")
            return;
        string outside = Path.Combine(_root, "outside");
        File.WriteAllText(outside, "not the game's");
        string path = Path.Combine(_root, "shot.png");
        if (what == "a named pipe")
            SpecialFiles.Fifo(path);
        else
            File.CreateSymbolicLink(path, outside);
        var picture = new global::Platform.Drawing.Texture2D(2, 2);

        // Opening a pipe for writing waits for a reader, so the path is handed over to let a stuck
        // save go when the time limit passes.
        SpecialFiles.NoHang(() => PngEncoder.Save(picture, path), path);

        Assert.Equal("not the game's", File.ReadAllText(outside));
        // The bytes compared below would also match if read through a surviving link, so the entry
        // itself must be no link.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal(PngEncoder.Encode(picture), File.ReadAllBytes(path));
    }
}
