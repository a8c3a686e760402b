namespace Velquor.Driving;

/// <summary>Does anything that a player could, at random, mixed with right answers so that it gets deep into the game.</summary>
public sealed class Monkey
{
    /// <summary>Inputs between two proofs that a level can be won. A restart would hide a dead end from a proof at the end alone.</summary>
    private const int Round = 1000;

    private const string Typeable = "abcdefghijklmnopqrstuvwxyzäéñçйцукенгёъ ~!@^<()?1";

    private readonly Driver game;
    private readonly Random random;
    private readonly Solver solver;
    private readonly Wayfinder wayfinder;
    private readonly (int Weight, Action Move)[] table;

    public Monkey(Driver game)
    {
        this.game = game;
        random = new Random(game.Options.Seed);
        solver = new Solver(game);
        wayfinder = new Wayfinder(game);
        table =
        [
            (800, PlayWell),
            (330, TapSomething),
            (160, () => game.Host.Tap(AnyPoint())),
            (40, DoubleClick),
            (90, () => game.Host.Drag(AnyPoint(), AnyPoint(), random.Next(1, 6))),
            (50, () => game.Host.Wheel(AnyPoint(), random.Next(-4, 5))),
            (30, HoldWhileDoingMore),
            (40, CrowdOneFrame),
            (40, () => game.Host.Step(input => input.Move(AnyTarget()))),
            (200, () => game.Press(AnyKey())),
            (50, () => game.Back()),
            (150, () => game.Wait(random.NextDouble() * random.NextDouble() * 1.5)),
            (10, () => game.Host.SetFocus(!game.Host.Application.IsFocused)),
            (6, () => game.StayAway(AnyJump())),
            (10, () => game.Scene.Screenshot().Dispose()),
            (3, () => game.Scene.Resize(random.Next(300, 1400), random.Next(500, 1400))),
            (1, () => game.CloseAndReopen(AnyJump())),
            (1, () => game.KillAndReopen()),
        ];
    }

    /// <summary>Each different error that the game logged and went on from.</summary>
    public SortedSet<string> LoggedErrors { get; } = new(StringComparer.Ordinal);

    /// <summary>Makes the inputs in rounds, and after each proves that a level can still be won.</summary>
    public void Run(int inputs)
    {
        for (var left = inputs; left > 0; left -= Round)
        {
            var moves = DrawMood();
            for (var input = 0; input < Math.Min(left, Round); input++)
                Make(OneOf(moves));

            game.Host.SetFocus(true);
            var log = game.Host.Log;
            game.WinLevel();
            NoteErrors(log);
        }
    }

    /// <summary>In each round a few kinds of move are overdone: two rare things seldom meet under one fixed mix.</summary>
    private Action[] DrawMood() =>
        [.. table.SelectMany(row => Enumerable.Repeat(row.Move, random.Next(5) == 0 ? Math.Min(12 * row.Weight, 1200) : row.Weight))];

    private void Make(Action move)
    {
        var log = game.Host.Log;
        if (game.Host.Application.IsQuitRequested)
            game.CloseAndReopen();
        move();
        if (game.Host.Log != log)
            NoteErrors(log);
    }

    private void NoteErrors(MemoryLog log) => LoggedErrors.UnionWith(log.Errors.Select(line => line.ToString()));

    private Vector2 AnyPoint() => game.Scene.Root.Size * new Vector2(random.NextSingle(), random.NextSingle());

    private TimeSpan AnyJump() => TimeSpan.FromMinutes(Math.Pow(10, random.NextDouble() * 4.5) * (random.Next(6) == 0 ? -1 : 1));

    private void PlayWell()
    {
        if (game.CanType)
        {
            solver.TryEnterLetter();
            return;
        }

        game.Wait(0.2);
        wayfinder.PressOn();
    }

    private Vector2 AnyTarget()
    {
        // Picking a kind first keeps the many cells and keys from crowding out the few buttons.
        var kinds = game.Clickables().GroupBy(node => node is UIKey ? "cell" : Driver.Describe(node)).ToArray();
        return kinds.Length > 0 ? OneOf([.. OneOf(kinds)]).WorldRect.Center : AnyPoint();
    }

    private KeyStroke AnyKey() => random.Next(2) == 0 ? OneOf(Typeable.ToCharArray()) : OneOf(Enum.GetValues<KeyCommand>());

    private T OneOf<T>(T[] choices) => choices[random.Next(choices.Length)];

    private void TapSomething() => game.Host.Tap(AnyTarget());

    private void DoubleClick()
    {
        TapSomething();
        game.Host.Tap(game.Scene.Input.PointerPosition);
    }

    private void HoldWhileDoingMore()
    {
        var target = AnyTarget();
        game.Host.Step(input => input.Press(target));
        if (random.Next(2) == 0)
            game.Press(AnyKey());
        game.Wait(random.NextDouble() * 2);
        game.Host.Step(input => input.Release(target));
    }

    /// <summary>What a window delivers after a slow frame: several inputs, with no time for the game between them.</summary>
    private void CrowdOneFrame() => game.Host.Step(input =>
    {
        for (var left = random.Next(2, 6); left > 0; left--)
        {
            if (random.Next(2) == 0)
            {
                input.Strike(AnyKey());
            }
            else
            {
                input.Press(AnyTarget());
                input.Release(input.PointerPosition);
            }
        }
    });
}
