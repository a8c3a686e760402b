/*
 * Keeps a whole number and its label in step. Both buttons go through Value, whose setter ignores
 * a negative number unless AllowNegatives is set, so minus at 0 changes nothing.
 */
namespace Velquor.Game.Services;

/// <summary>A number between a minus and a plus button.</summary>
public sealed class CounterUiElement : Row
{
    private readonly Label text = Kit.Heading().Saying("0").Grow();

    public CounterUiElement() =>
        Add([Kit.IconButton(Icon.Minus).Does(() => Value--), text, Kit.IconButton(Icon.Plus).Does(() => Value++)]);

    public bool AllowNegatives { get; init; }

    public int Value
    {
        get;
        set
        {
            if (value >= 0 || AllowNegatives)
                text.Text = (field = value).ToString(CultureInfo.InvariantCulture);
        }
    }
}
