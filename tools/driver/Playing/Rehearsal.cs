namespace Velquor.Driving;

/// <summary>Wins the next level and writes down how, so that the same clicks and keys can be sent to a real window.</summary>
internal static class Rehearsal
{
    /// <summary>Each line is the seconds to wait, then "click X Y" in pixels or "key LETTER".</summary>
    public static void Run(Driver game, TextWriter script)
    {
        var (lastTime, letters) = (game.Host.Loop.UnscaledTime, 0);
        game.Scene.Input.Pressed += position =>
        {
            var pixel = game.Scene.WorldToScreen(position);
            var input = game.Scene.HitTest(position)?.FindInParents<KeyboardButtonNormalView>() is { } key && letters++ % 2 == 0
                ? $"key {key.GetKeyChar.ToLowerInvariant()}"
                : $"click {(int)pixel.X} {(int)(game.Scene.ScreenSize.Y - pixel.Y)}";
            script.WriteLine(FormattableString.Invariant($"{game.Host.Loop.UnscaledTime - lastTime:0.00} {input}"));
            lastTime = game.Host.Loop.UnscaledTime;
        };
        game.EnterLevel().WinLevel();
    }
}
