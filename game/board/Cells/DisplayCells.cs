namespace Velquor.Game.Board;

/// <summary>A letter of the solved quote on the win card.</summary>
public sealed class UIFakeKey(TextStyle style) : Label(style, Theme.Ink), IDisposable
{
    public void SetSymbol(string symbol) => Text = symbol;

    public void Dispose() => Destroy();
}

/// <summary>A sign of the quote that is not a letter, and so is never hidden.</summary>
public sealed class UISpecialKey : Column, IDisposable
{
    public UISpecialKey(CellTemplate template, char symbol)
    {
        TextSpecialKey = Add(Kit.Text(new TextStyle(template.LetterSize, FontWeight.Bold), Theme.Ink).OneLine().Saying(symbol.ToString()));
        TextSpecialKey.Sized(Math.Max(template.Width, MathF.Ceiling(TextSpecialKey.PreferredSize.X)), template.LetterHeight);
        this.Aligned(Anchor.Top).Sized(height: template.Height);
    }

    public Label TextSpecialKey { get; }

    public void Dispose() => Destroy();
}
