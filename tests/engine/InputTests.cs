/*
 * Drives the scene's input as a player would, with taps, drags, the wheel and keys, and checks
 * what reaches the buttons, lists and text fields. Each test adds nodes to the scene of a headless
 * host, sends input and counts clicks or reads the state afterwards. Hover and scrolling are
 * worked out as the host is stepped, so those tests step it before they look.
 */
namespace Velquor.Engine.Tests;

public sealed class InputTests
{
    /// <summary>
    /// The texts are more than labels: the test below sets up the scene from their exact wording,
    /// beginnings and endings. A changed text also changes what is tested.
    /// </summary>
    public static TheoryData<string, bool> Obstacles => new()
    {
        { "nothing", true },
        { "a shade that lets hits through", true },
        { "a shade on a lower layer", true },
        { "a shade", false },
        { "a mask", false },
        { "a group that is not interactable", false },
        { "input switched off", false },
        { "input switched off, on the alerts layer", false },
        { "input switched off, on the layer of other firms' screens", true },
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void A_physical_key_acts_exactly_when_a_click_would(string obstacle, bool isReached)
    {
        using var host = new HeadlessHost();
        var clicks = 0;
        // With no cooldown, the tap and the key press that follows at once can both count.
        var key = new Button { Cooldown = 0, Hotkey = stroke => stroke == 'E' }.Square(100).At(Anchor.Center, 300).Does(() => clicks++);
        var keyboard = host.Scene.Root.Add(new Node(key).Square(100));
        // Added after the keyboard, so it lies on top unless its sorting order puts it lower. It
        // is switched on only for the cases that begin with "a shade".
        var shade = host.Scene.Root.Add(Kit.Scrim());
        shade.Active = obstacle.StartsWith("a shade", StringComparison.Ordinal);
        shade.BlocksHits = obstacle != "a shade that lets hits through";
        shade.SortingOrder = obstacle == "a shade on a lower layer" ? -1 : null;
        keyboard.IsMask = obstacle == "a mask";
        keyboard.Interactable = obstacle != "a group that is not interactable";
        host.Scene.Input.Enabled = !obstacle.StartsWith("input switched off", StringComparison.Ordinal);
        // The layer is raised in two of the cases with input switched off. Alerts stay blocked,
        // while the system layer is still reached.
        keyboard.SortingOrder = obstacle.EndsWith("alerts layer", StringComparison.Ordinal) ? Layers.Alerts
            : obstacle.EndsWith("other firms' screens", StringComparison.Ordinal) ? Layers.System : null;

        host.Tap(key);
        // The hotkey knows only a capital E, so é must be matched without regard to case or
        // accent. No button wants x. An open button therefore counts 2, one for the tap and one
        // for the key.
        host.Press('é');
        host.Press('x');

        Assert.Equal(isReached ? 2 : 0, clicks);
    }

    [Fact]
    public void A_letter_with_a_key_of_its_own_keeps_its_accent()
    {
        using var host = new HeadlessHost();
        var typed = "";
        host.Scene.Root.Add(new Row("UÜ".Select(letter => new Button { Hotkey = key => key == letter }.Square(100)
            .Does(() => typed += letter))));

        // Ü has a button of its own, which must win over the plain U. Ú has none, so it loses its
        // accent and goes to U. The result is "ÜU".
        host.Press('ü');
        host.Press('ú');

        Assert.Equal("ÜU", typed);
    }

    // A key held down comes again twenty-five times a second; five wrong letters would be spent in a fifth of a second.
    [Theory]
    [InlineData('E', KeyCommand.None, 1, "xyEE")]
    [InlineData('É', KeyCommand.None, 1, "xyÉÉ")]
    [InlineData('\0', KeyCommand.Left, 3, "xy")]
    [InlineData('\0', KeyCommand.Enter, 1, "xy")]
    [InlineData('\0', KeyCommand.Undo, 1, "xy")]
    [InlineData('\0', KeyCommand.Back, 1, "xy")]
    [InlineData('\0', KeyCommand.Right, 3, "xy")]
    [InlineData('\0', KeyCommand.Erase, 3, "")]
    public void A_held_key_acts_once_but_for_the_moves_and_a_text_field_takes_its_letters(char letter, KeyCommand command, int acts, string field)
    {
        using var host = new HeadlessHost();
        var stroke = new KeyStroke(letter, command);
        var taps = 0;
        // No cooldown, so that it cannot be what swallows the repeats.
        host.Scene.Root.Add(new Button { Cooldown = 0, Hotkey = key => key == stroke }.Square(100).Does(() => taps++));

        for (var strike = 0; strike < 3; strike++)
        {
            // The first strike is a fresh press and the next two are repeats. Left, Right and
            // Erase act on all three, the others on the first alone.
            host.Scene.Input.Strike(stroke, isRepeat: strike > 0);
            host.Step();
        }

        Assert.Equal(acts, taps);
        var text = host.Scene.Root.Add(new TextField { Text = "xy" });
        // With the focus on the field, the same stroke now goes to the text. E struck twice turns
        // "xy" into "xyEE", Erase struck twice leaves nothing, and the other commands do not
        // change it.
        host.Scene.Input.Focus = text;
        host.Scene.Input.Strike(stroke);
        host.Scene.Input.Strike(stroke, isRepeat: true);
        Assert.Equal(field, text.Text);
    }

    [Fact]
    public void A_double_click_acts_once_and_letting_go_elsewhere_not_at_all()
    {
        using var host = new HeadlessHost();
        var clicks = 0;
        var button = host.Scene.Root.Add(Kit.PrimaryButton("Play").Does(() => clicks++));

        host.Tap(button);
        host.Tap(button);
        host.Run(1);
        // Pressed on the button but released near the corner of the scene, so it is no click. A
        // second has passed since the taps, and the total stays at 1.
        host.Drag(button.WorldRect.Center, Vector2.One);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_resting_pointer_hovers_whatever_comes_and_goes_under_it()
    {
        using var host = new HeadlessHost();
        var button = host.Scene.Root.Add(Kit.PrimaryButton("Play"));
        button.Active = false;
        // The pointer moves just this once. What changes later is the scene beneath it, so hover
        // has to be worked out anew in each step and not only on a move.
        host.Step(input => input.Move(button.WorldRect.Center));
        Assert.False(host.Scene.Input.IsOverClickable);

        button.Active = true;
        host.Step();
        Assert.True(button.IsHovered);
        Assert.True(host.Scene.Input.IsOverClickable);

        // The cover lies over the button and takes the pointer, so hover ends although the button
        // itself has not changed.
        var cover = host.Scene.Root.Add(Kit.Scrim());
        host.Step();
        Assert.False(button.IsHovered);
        Assert.False(host.Scene.Input.IsOverClickable);

        cover.Active = false;
        button.Active = false;
        host.Step();
        button.Active = true;
        host.Step();
        Assert.True(button.IsHovered);

        // Once the pointer has left, the same switching off and on must not bring the hover back.
        host.Step(input => input.Leave());
        button.Active = false;
        button.Active = true;
        host.Step();
        Assert.False(button.IsHovered);
    }

    [Fact]
    public void A_drag_over_a_list_scrolls_it_on_to_rest_and_clicks_nothing()
    {
        using var host = new HeadlessHost();
        var clicks = 0;
        // Sixty rows of 100 make 6000 in a window of 1000, which leaves a range of 5000 to scroll.
        var rows = Enumerable.Range(0, 60).Select(_ => new Button().Sized(height: 100).Does(() => clicks++)).ToList();
        var list = host.Scene.Root.Add(new ScrollView(new Column(rows)).Square(1000));

        host.Drag(list.WorldRect.Center, list.WorldRect.Center + new Vector2(0, 300));
        // The position is noted at release, because the list has to roll on by itself for at least
        // 100 more and come to rest within its range. The drag starts on a button, yet no click
        // may count.
        var atRelease = list.Position;
        host.RunUntil(() => list.Velocity == 0);
        Assert.Equal(0, clicks);
        Assert.InRange(list.Position, atRelease + 100, list.Range);

        // Far more wheel than the list has room for, so the position must stop exactly at the end.
        host.Wheel(list.WorldRect.Center, 100);
        Assert.Equal(1, list.NormalizedPosition);
        // The last row ends at 6000, so the window shows it from 6000 - 1000 = 5000 on.
        Assert.Equal(5000, list.PositionShowing(rows[^1]));
    }
}
