/*
 * Runs the stores against a file system that is really full or read-only. The constructor mounts a
 * tmpfs of 2 MB for each test and Dispose takes it away. Fill uses up the space, deleting the
 * filler gives it back, and MakeReadOnly closes the disk to writing. The two attributes at the end
 * decide beforehand whether the tests can run, and give the reason for skipping them if not.
 */
using System.Diagnostics;

namespace Velquor.Engine.Tests;

/// <summary>
/// A real full file system: a small tmpfs, filled. Mounting needs root, so these run only where VELQUOR_TMPFS=1 asks for
/// them and the mount works.
/// </summary>
public sealed class FullDiskTests : IDisposable
{
    private readonly string mount = Directory.CreateTempSubdirectory("velquor-full-").FullName;
    /// <summary>
    /// Remembers whether the mount succeeded, so that Dispose does not try to unmount a plain
    /// folder.
    /// </summary>
    private readonly bool mounted;

    public FullDiskTests() => mounted = TmpfsFactAttribute.Mount(mount);

    private string DataPath => Path.Combine(mount, "data");

    private string Filler => Path.Combine(mount, "filler");

    public void Dispose()
    {
        if (mounted)
            TmpfsFactAttribute.Unmount(mount);
        // Comes after the unmount, because a folder that is still a mount point cannot be removed.
        Directory.Delete(mount, recursive: true);
    }

    [TmpfsTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void On_a_full_disk_what_is_stored_is_read_kept_and_added_to_once_there_is_room(bool hasStored)
    {
        if (hasStored)
        {
            // There is no step in this block, so it is the host's disposal that has to store the
            // level.
            using var first = new HeadlessHost(dataPath: DataPath);
            first.Preferences.SetInt("level", 7);
        }

        // Made before the disk is filled, so that the folder exists even in the case where no host
        // has run yet.
        Directory.CreateDirectory(DataPath);
        Fill();
        using (var host = new HeadlessHost(dataPath: DataPath))
        {
            // With nothing stored, GetInt gives 0. The full disk must not stop the host from
            // starting in either case.
            Assert.Equal(hasStored ? 7 : 0, host.Preferences.GetInt("level"));
            host.Preferences.SetInt("level", 8);
            host.Step();
            Assert.True(host.Preferences.SavingFails.CurrentValue);

            // The level is not set again. The change that could not be saved must be kept and
            // written by the next step, once there is room.
            File.Delete(Filler);
            host.Step();
            Assert.False(host.Preferences.SavingFails.CurrentValue);
        }

        using var after = new HeadlessHost(dataPath: DataPath);
        Assert.Equal(8, after.Preferences.GetInt("level"));
    }

    [TmpfsTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void On_a_read_only_disk_the_stored_progress_plays_on_and_the_player_is_told_why(bool wasKilled)
    {
        var stored = Path.Combine(mount, "stored");
        using (var first = new HeadlessHost(dataPath: stored))
        {
            first.Preferences.SetInt("level", 7);
            first.Step();
            // A kill leaves the last changes in the write-ahead log beside the file.
            if (wasKilled)
                Copy(stored, DataPath);
        }

        // Copied after the host is disposed, this is the store as a normal exit leaves it. The
        // other case was copied while the host still had it open.
        if (!wasKilled)
            Copy(stored, DataPath);
        Assert.True(TmpfsFactAttribute.MakeReadOnly(mount));

        using var host = new HeadlessHost(dataPath: DataPath);
        Assert.Equal(7, host.Preferences.GetInt("level"));
        host.Preferences.SetInt("level", 8);
        host.Step();
        Assert.Equal(SavingFault.ReadOnly, host.Preferences.SavingFault.CurrentValue);
        // The change cannot be saved but still counts for the running game.
        Assert.Equal(8, host.Preferences.GetInt("level"));
        // The lock has to hold even where nothing can be written.
        Assert.Contains("already running", Assert.Throws<LaunchException>(() => new DataFolder(DataPath)).Message);
    }

    [TmpfsFact]
    public void A_full_disk_is_named_as_the_reason()
    {
        using var host = new HeadlessHost(dataPath: DataPath);
        host.Preferences.SetInt("level", 7);
        host.Step();
        Fill();
        // A text of 1,048,576 characters, far too large for any scrap of space that Fill may have
        // left.
        host.Preferences.SetString("long", new string('x', 1 << 20));
        host.Step();

        Assert.Equal(SavingFault.DiskFull, host.Preferences.SavingFault.CurrentValue);
    }

    [TmpfsFact]
    public void A_file_that_cannot_be_written_whole_leaves_the_old_one_and_no_remains()
    {
        var path = Path.Combine(mount, "save.dat");
        AtomicFile.WriteAllText(path, "old");
        Fill();

        // Too large for what is left on the disk, so writing breaks off before the end. The old
        // text must survive, and the unfinished file beside it must be removed.
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllBytes(path, new byte[1 << 20]));
        Assert.Equal("old", File.ReadAllText(path));
        Assert.False(File.Exists(path + ".tmp"));
    }

    private static void Copy(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // The lock is held, and is left behind empty by a kill.
            if (Path.GetFileName(file) == "lock")
                File.Create(target).Dispose();
            else
                File.Copy(file, target);
        }
    }

    /// <summary>
    /// Writes blocks of 64 KB until the disk refuses one. The IOException is the normal way out of
    /// the loop, and the file stays behind to hold the space until a test deletes it.
    /// </summary>
    private void Fill()
    {
        using var filler = File.Create(Filler);
        var block = new byte[64 * 1024];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>Skips where no small tmpfs can be mounted for the test.</summary>
public sealed class TmpfsFactAttribute : FactAttribute
{
    /// <summary>
    /// Tries a real mount and unmount once and keeps the answer for the whole run, as the attribute
    /// is created for many tests. The trial folder is empty again after the unmount, so a plain
    /// delete will do.
    /// </summary>
    private static readonly Lazy<bool> CanMount = new(() =>
    {
        var trial = Directory.CreateTempSubdirectory("velquor-mount-").FullName;
        var can = Mount(trial) && Unmount(trial);
        Directory.Delete(trial);
        return can;
    });

    public TmpfsFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("VELQUOR_TMPFS") != "1")
            Skip = "Set VELQUOR_TMPFS=1, as root, to mount a small tmpfs";
        else if (!CanMount.Value)
            Skip = "No tmpfs can be mounted here";
    }

    /// <summary>
    /// Checks the variable itself, since the test class calls it directly and not by way of the
    /// attribute. Nothing is mounted unless asked for.
    /// </summary>
    public static bool Mount(string path) =>
        Environment.GetEnvironmentVariable("VELQUOR_TMPFS") == "1" && Run("mount", "-t", "tmpfs", "-o", "size=2m", "tmpfs", path);

    public static bool Unmount(string path) => Run("umount", path);

    /// <summary>Remounts the tmpfs read-only, which even root cannot write to.</summary>
    public static bool MakeReadOnly(string path) => Run("mount", "-o", "remount,ro", path);

    /// <summary>
    /// True only if the program ran and ended with code 0. One that cannot be started, for example
    /// because it is not installed, raises Win32Exception and counts as a failure like any other.
    /// </summary>
    private static bool Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}

public sealed class TmpfsTheoryAttribute : TheoryAttribute
{
    /// <summary>
    /// Takes over the decision made for facts. A null reason means that the theory runs.
    /// </summary>
    public TmpfsTheoryAttribute() => Skip = new TmpfsFactAttribute().Skip;
}
