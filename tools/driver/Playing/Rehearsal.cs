namespace Velquor.Driving;

/// <summary>Wins the next level and writes down how, so that the same clicks and keys can be sent to a real window.</summary>
internal static class Rehearsal
{
    /// <summary>Each line is the seconds to wait, then "click X Y" in pixels, "key LETTER", or "wheel X Y NOTCHES" (up).</summary>
    public static void Run(Driver game, TextWriter script)
    {
        var (lastTime, letters) = (game.Host.Loop.UnscaledTime, 0);
        void Write(string input)
        {
            script.WriteLine(FormattableString.Invariant($"{game.Host.Loop.UnscaledTime - lastTime:0.00} {input}"));
            lastTime = game.Host.Loop.UnscaledTime;
        }

        string Pixel(Vector2 position)
        {
            var pixel = game.Scene.WorldToScreen(position);
            return FormattableString.Invariant($"{(int)pixel.X} {(int)(game.Scene.ScreenSize.Y - pixel.Y)}");
        }

        game.Scene.Input.Pressed += position => Write(
            game.Scene.HitTest(position)?.FindInParents<KeyboardButtonNormalView>() is { } key && letters++ % 2 == 0
                ? $"key {key.GetKeyChar.ToLowerInvariant()}"
                : $"click {Pixel(position)}");
        // The list is scrolled before a click on a row that is out of sight; without it, the click lands on another row.
        game.Scene.Input.Wheeled += (position, notches) => Write(FormattableString.Invariant($"wheel {Pixel(position)} {notches}"));
        game.EnterLevel().WinLevel();
    }

    public static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
