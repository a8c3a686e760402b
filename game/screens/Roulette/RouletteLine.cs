/*
 * Shows an icon and a name in a row that is built empty and refilled by SetData before each spin.
 */
namespace Velquor.Game.Screens;

/// <summary>One category on the roulette's reel.</summary>
public sealed class RouletteLine : Row
{
    /// <summary>
    /// The reel's window and travel are multiples of this.
    /// </summary>
    public const float LineHeight = 170;

    private readonly Image icon;
    private readonly Label name;

    public RouletteLine()
    {
        this.Sized(height: LineHeight).Gap(Theme.WideGap).Padded(64, 0);
        icon = Add(Kit.Picture(null, 116));
        name = Add(Kit.Heading().Left().OneLine().Grow());
    }

    public void SetData(string categoryName, Picture? categoryIcon) => (name.Text, icon.Picture) = (categoryName, categoryIcon);
}
