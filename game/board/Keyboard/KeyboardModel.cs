/*
 * Registers the keys now drawn, as one list for all of them and two lookups, by text for letters
 * and by character for special keys. KeyboardContext clears it and fills it again on each redraw.
 * The properties expose the live collections, so keys must not be added or cleared while a caller
 * loops over them.
 */
namespace Velquor.Game.Board;

/// <summary>The keys that are on the keyboard.</summary>
public interface IKeyboardModel
{
    IReadOnlyList<IKeyboardButton> Buttons { get; }
    IReadOnlyDictionary<string, IKeyboardButton> NormalButtons { get; }
    IReadOnlyDictionary<char, IKeyboardButton> SpecialButtons { get; }

    void AddNormalButton(IKeyboardButton button);

    void AddSpecialButton(char symbol, IKeyboardButton button);

    /// <summary>Destroys the keys of the rows; the booster keys outlive every drawing.</summary>
    void ClearButtons();
}

/// <inheritdoc cref="IKeyboardModel"/>
public sealed class KeyboardModel : IKeyboardModel
{
    private readonly List<IKeyboardButton> buttons = [];
    private readonly Dictionary<string, IKeyboardButton> normalButtons = [];
    private readonly Dictionary<char, IKeyboardButton> specialButtons = [];

    public IReadOnlyList<IKeyboardButton> Buttons => buttons;
    public IReadOnlyDictionary<string, IKeyboardButton> NormalButtons => normalButtons;
    public IReadOnlyDictionary<char, IKeyboardButton> SpecialButtons => specialButtons;

    public void AddNormalButton(IKeyboardButton button)
    {
        // If two keys carry the same text, the lookup keeps the first, while the list holds both.
        normalButtons.TryAdd(button.GetKeyChar, button);
        buttons.Add(button);
    }

    public void AddSpecialButton(char symbol, IKeyboardButton button)
    {
        // Add throws on a symbol already present, so ClearButtons must run before the special keys
        // are registered again.
        specialButtons.Add(symbol, button);
        buttons.Add(button);
    }

    public void ClearButtons()
    {
        // Boosters are spared disposal but still leave the collections below, so the next drawing
        // has to add them again.
        foreach (var button in buttons.Where(button => button is not KeyboardBoosterButton))
            button.Dispose();

        buttons.Clear();
        normalButtons.Clear();
        specialButtons.Clear();
    }
}
