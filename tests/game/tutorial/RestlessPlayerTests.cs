/*
 * Mixes random input with the advised moves to show that no stray action can block a tutorial.
 * Each round makes up to twelve fidgets and then follows the hand once; when teaching ends, the
 * level is played out and the second one entered.
 */
namespace Velquor.Game.Tests.Tutorial;

public sealed class RestlessPlayerTests
{
    /// <summary>
    /// Pairs each of the four presets with each language; null leaves the preset unset, which is
    /// the scripted tutorial.
    /// </summary>
    public static IEnumerable<object?[]> Players =>
        from preset in new[] { null, "manual", "ciphers", "chain" }
        from language in Enum.GetValues<LocaleCode>()
        select new object?[] { preset, language };

    [Theory]
    [MemberData(nameof(Players))]
    public void Stray_clicks_and_keys_between_the_right_ones_never_strand_the_player(string? preset, LocaleCode language)
    {
        using var game = Driver.Start(new() { Preset = preset, Language = language });
        // Seeded by the language, so a failing row draws the same sequence of numbers when it is
        // run again.
        Random random = new((int)language);
        // The guided tutorial's card goes as soon as its last button is pressed; the player then plays on alone.
        bool IsTeaching() => game.Wins.Count == 0 && !game.Shows("Guide.Final") && (preset is null || game.Shows("Guide.Title"));

        game.WaitUntil(() => game.Shows("Button.Continue"));
        // The limit of 100 rounds turns a stranded player into a reported failure instead of an
        // endless loop.
        for (var round = 0; round < 100 && IsTeaching(); round++)
        {
            for (var fidget = 0; fidget < 12 && IsTeaching(); fidget++)
                Fidget(game, random);

            FollowAdviceTwice(game.Wait(0.6));
        }

        if (IsTeaching())
            throw game.Stuck("The tutorial did not come to its end");

        game.PlayUntil(() => game.ChainLevel == 2).EnterLevel();
        Assert.Empty(game.Host.Log.Errors);
    }

    private static void Fidget(Driver game, Random random)
    {
        // Cell and spot are drawn before the move is chosen, whether or not that move uses them.
        var cells = game.Resolve<KeyStorage>().Keys.ToList();
        var cell = cells[random.Next(cells.Count)];
        var spot = Scene.ReferenceSize * new Vector2(random.NextSingle(), random.NextSingle());
        Action[] moves =
        [
            () => game.Host.Tap((Node)cell),
            () => game.Host.Tap(spot),
            () => game.Host.Wheel(spot, random.Next(-5, 6)),
            () => game.Host.Drag(spot, spot + new Vector2(random.Next(-500, 500), random.Next(-500, 500)), frames: 3),
            () => game.Host.Press(cell.OriginSymbol[0]),
            () => game.Host.Press(random.GetItems(Enum.GetValues<KeyCommand>(), 1)[0]),
        ];
        moves[random.Next(moves.Length)]();
    }

    private static void FollowAdviceTwice(Driver game)
    {
        if (game.CanTap("Button.Continue"))
        {
            game.Tap("Button.Continue");
        }
        else if ((game.PointedAt() ?? game.Shown<TutorialHand>()?.Target) is { } target)
        {
            game.Host.Tap(target);
            game.Host.Tap(target);
        }
    }
}
