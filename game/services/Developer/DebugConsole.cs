/*
 * Turns each added action into a button that notes its time and label before it runs. The button
 * area and the log are created with the object, so actions can be added before Build places them.
 */
namespace Velquor.Game.Services;

/// <summary>Named actions for developers, over everything else, and a note of those that were run.</summary>
public sealed class DebugConsole(IClock clock) : View
{
    private const int LinesKept = 5;

    private readonly Wrap actions = new() { Spacing = 16, LineSpacing = 16 };
    private readonly Label log = Kit.Small().Left();
    private readonly List<string> lines = [];
    private Node panel = null!;

    public void AddAction(string label, Action action) => actions.Add(DeveloperKit.Button(label, () =>
    {
        // Noted first, so that an action that throws still leaves its line.
        lines.Add(string.Create(CultureInfo.InvariantCulture, $"{clock.Now:HH:mm:ss}  {label}"));
        // Only the last five lines are shown; the list itself keeps them all until Clear.
        log.Text = string.Join('\n', lines.TakeLast(LinesKept));
        action();
    }));

    public void Show() => panel.Active = true;

    public void Hide() => panel.Active = false;

    public void Clear()
    {
        lines.Clear();
        log.Text = "";
    }

    protected override void OnBuilt() => this.Stretch().OnLayer(Layers.Developer);

    protected override Node Build() =>
        new(DeveloperKit.Tab("Console", Icon.Gear, 0, Show), panel = DeveloperKit.Panel("Console", Hide, actions, log));
}
