namespace Velquor.Driving;

/// <summary>
/// A walk through the game, in one language, that takes pictures on its way. The gallery
/// runs every class that derives from it.
/// </summary>
public abstract class Tour
{
    private Album album = null!;

    /// <summary>The options of this walk; add a preset with <c>Options with { Preset = "classic" }</c>.</summary>
    protected DriverOptions Options { get; private set; } = null!;

    internal void Take(DriverOptions options, Album into)
    {
        (Options, album) = (options, into);
        Walk();
    }

    protected abstract void Walk();

    /// <summary>
    /// Waits for a screen, lets it come to rest, checks its texts and saves it as
    /// "ClassName.png" or "ClassName.variant.png".
    /// </summary>
    /// <param name="expected">Errors in the log that the walk caused on purpose, such as a request sent down a cut line.</param>
    protected T Shoot<T>(Driver game, string? variant = null, double restSeconds = 0.8, Predicate<LogLine>? expected = null) where T : Node
    {
        var screen = game.WaitFor<T>();
        game.Wait(restSeconds);
        if (!Driver.IsVisible(screen))
            throw game.Stuck($"{typeof(T).Name} went away before its picture was taken");

        album.Add(game, typeof(T), variant, expected);
        return screen;
    }

    /// <summary>
    /// The win card once its title and panels have all faded in and their bars have filled, in the second that it holds
    /// still before the win screen takes over: earlier it is half drawn, with room kept for panels that are still to come.
    /// </summary>
    protected static Driver WhenWinCardIsWhole(Driver game)
    {
        var card = game.WaitFor<WinPassphrasePopUpForm>();
        // The headline's title is the last of it to fade in; the line under it shows from the start.
        var parts = card.FindAll<Node>().Where(part => part is WinHeadline or DgPanel or WinStreakPanel)
            .Select(part => part is WinHeadline head ? head.TitleBanner : part).ToList();
        game.WaitUntil(() => parts.Where(part => part.IsActiveInHierarchy).All(part => part.Alpha >= 0.99f));
        game.TryWaitUntil(() => !parts.SelectMany(part => part.FindAll<Node>()).Any(node => node.IsAnimating()), 2);
        return game;
    }
}
